-- The training ground's icon strip: one slot for each buff struck on the ghoul, filled from the buff notices.
-- A slot shows the row's icon, its floors (from two on) and the seconds left, counted from the game second the
-- buff struck or was last refreshed (ActiveTimer) and its length (Cooling, in ms); a buff with no end shows ∞.
-- A stacking row's name ("Layers · kind") is shown by its kind alone.
local ui = require 'views.ui'

local Icons = {}
Icons.__index = Icons

local SlotCount = 8
local MsPerSecond = 1000

function Icons.New(trans, sprites)
  local self = setmetatable({ trans = trans, sprites = sprites, order = {}, byGid = {} }, Icons)
  return self
end

local function Slot(index)
  return 'Icons/Slot' .. (index - 1)
end

function Icons:Clear()
  self.order, self.byGid = {}, {}
  self:Layout()
end

-- A buff struck, or struck again after a refresh: its slot shows it from now on.
function Icons:Struck(gid, buffId, floors, cooling, active)
  local entry = self.byGid[gid]
  if entry == nil then
    entry = { gid = gid }
    self.byGid[gid] = entry
    self.order[#self.order + 1] = entry
  end
  entry.buffId, entry.floors, entry.cooling, entry.active = buffId, floors, cooling, active
  self:Layout()
end

function Icons:Floors(gid, floors)
  local entry = self.byGid[gid]
  if entry ~= nil then
    entry.floors = floors
    self:Layout()
  end
end

function Icons:Ended(gid)
  if self.byGid[gid] == nil then
    return
  end
  self.byGid[gid] = nil
  for i, entry in ipairs(self.order) do
    if entry.gid == gid then
      table.remove(self.order, i)
      break
    end
  end
  self:Layout()
end

-- Fills the slots in the order the buffs struck; the rest are hidden.
function Icons:Layout()
  for i = 1, SlotCount do
    local entry = self.order[i]
    ui.SetActive(self.trans, Slot(i), entry ~= nil)
    if entry ~= nil then
      local image = ui.Get(self.trans, Slot(i) .. '/Icon', Image)
      NetLuaUtils.SetImgSprite(image, self.sprites, NetLuaUtils.GetBuffIcon(entry.buffId) - 1, false)
      ui.SetText(self.trans, Slot(i) .. '/Floors', entry.floors > 1 and ('×' .. entry.floors) or '')
      local name = NetLuaUtils.GetBuffName(entry.buffId)
      ui.SetText(self.trans, Slot(i) .. '/Name', name:match('· (.+)$') or name)
    end
  end
  ui.SetActive(self.trans, 'Icons/Empty', #self.order == 0)
  self:Tick(NetLuaUtils.GetGameTime())
end

-- The seconds left of each shown buff at game time `now`.
function Icons:Tick(now)
  for i = 1, math.min(#self.order, SlotCount) do
    local entry = self.order[i]
    local text = '∞'
    if entry.cooling > 0 then
      local left = entry.active + entry.cooling / MsPerSecond - now
      text = string.format('%.1f s', math.max(left, 0))
    end
    ui.SetText(self.trans, Slot(i) .. '/Time', text)
  end
end

return Icons
