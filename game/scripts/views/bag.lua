-- The bag (5201): every kind of recycling list, filled from script tables. The grid holds a thousand gems and
-- takes inserts at the top and deletes of the first slot; its caption counts the cells alive, which stay few
-- however long the list grows.
local View = require 'views.base'
local ui = require 'views.ui'

-- How lists run: 0 a fixed grid, 1 sideways, 2 downwards.
local Fixed, Sideways, Downwards = 0, 1, 2
local Slots = 1000
local NoteHeights = { 90, 150, 90, 210, 120, 90, 180, 90 }

local Bag = View.Extend({})

local function Fill(go, text)
  ui.SetText(go.Transform, 'Label', text)
end

function Bag.New(id, trans)
  local self = View.Create(Bag, id, trans)
  self:Text('Name/Title', 'Bag  行囊')
  self:OnClick('Insert', Bag.Insert)
  self:OnClick('Delete', Bag.Delete)
  self:OnClick('Back', Bag.Back)
  self.items, self.next = {}, Slots + 1
  for i = 1, Slots do self.items[i] = i end

  self.slots = ui.Get(trans, 'Slots', NetScrollViewBasic)
  self.slots.onInitializeItem = function(go, index)
    Fill(go, '#' .. self.items[index + 1])
    self:ShowCount()
  end
  self.slots.onHideItem = function() self:ShowCount() end
  self.slots.LeftSpacing = 10
  self.slots.TopSpacing = -10
  self.slots:OnInit(Slots, 12, 10, Downwards, 4)

  local strip = ui.Get(trans, 'Strip', UIGroup)
  strip.onInitializeItem = function(go, index) Fill(go, 'Strip ' .. (index + 1)) end
  strip.LeftSpacing, strip.TopSpacing = 10, -5
  strip:OnInit(200, 10, 10, Sideways, 1)

  local belt = ui.Get(trans, 'Belt', NetViewLoopNode)
  belt.onInitializeItem = function(go, index) Fill(go, 'Belt ' .. (index + 1)) end
  belt:OnInit(4, 0, 20, Fixed, 4)

  local quests = ui.Get(trans, 'Quests', NetViewScroll)
  quests.onInitializeItem = function(go, index) Fill(go, 'Quest 任务 ' .. (index + 1)) end
  quests:OnInit(6, 8, 0, Downwards, 1)

  local notes = ui.Get(trans, 'Notes', NetViewLoopScroll)
  notes.onInitializeItem = function(go, index)
    local height = NoteHeights[index % #NoteHeights + 1]
    go.Transform:SetSize(440, height)
    Fill(go, 'Note ' .. (index + 1) .. ' · ' .. height)
  end
  notes:OnInit(24, 8, 0, Downwards, 1)
  self:ShowCount()
  return self
end

function Bag:ShowCount()
  if self.slots == nil then return end
  self:Text('Count', 'Live cells 活格: ' .. self.slots.LiveCount .. '   Items 物品: ' .. self.slots.dataCount)
end

function Bag:Insert()
  table.insert(self.items, 1, self.next)
  self.next = self.next + 1
  self.slots:AddItem(0)
  self:ShowCount()
end

function Bag:Delete()
  if #self.items == 0 then return end
  table.remove(self.items, 1)
  self.slots:DelItem(0)
  self:ShowCount()
end

function Bag:Back()
  NetViewMgr.Instance:Hide(self.id)
end

return Bag
