-- Prey shooting (5702): three hares, each with the script's id, run across the meadow; the player picks one and
-- shoots. The panel aims, flies the arrows and tells of every catch (the hare's id) and miss (-1).
local View = require 'views.base'
local ids = require 'views.ids'

local Prey = View.Extend({})

local HareCount = 3
local Miss = -1

-- Speeds in the view's own units a second; the panel takes world units, so they are scaled at show time.
local ArrowSpeed = 2600
local HareSpeed = 150

function Prey.New(id, trans)
  local self = View.Create(Prey, id, trans)
  self.agent = trans.SceneObject:GetComponent(NetArrowAgent)
  for i = 1, HareCount do
    self:OnClick('Pick' .. i, function(view) view:Pick(i) end)
  end
  self:OnClick('Shoot', Prey.Shoot)
  self:OnClick('Back', Prey.Back)
  self.onNotice = function(guid) self:OnNotice(guid) end
  return self
end

function Prey:OnShow(args)
  NetViewMgr.Instance:Hide(ids.Home)
  NetLuaUtils.AddListener(ids.Events.ArrowPreyNotice, self.onNotice)
  local scale = self.trans.LossyScale.X
  self.agent.BallisticSpeed = math.max(1, math.floor(ArrowSpeed * scale + 0.5))
  self.agent.MonRunSpeed = HareSpeed * scale
  self.agent:OnInitArrow(self.trans:Find('Gun'), self.trans:Find('Arrow'))
  self.caught, self.missed, self.picked = 0, 0, 1
  -- Each show starts a fresh hunt: every hare not running (all of them the first time) is let loose again.
  self.running = self.running or {}
  for i = 1, HareCount do
    if not self.running[i] then
      self.running[i] = true
      self.agent:OnCreatePrey(i, function(hare) hare:Find('Tag'):SetTitle(tostring(i)) end)
    end
  end
  self:Report('Pick a hare and shoot  选一只野兔射箭')
end

function Prey:Pick(index)
  self.picked = index
  self:Report('Picked 已选: hare ' .. index)
end

-- A hare already caught is no longer running: the panel then fires nothing.
function Prey:Shoot()
  self.agent:OnManualGun(self.picked)
  self:Report('Shot at 射向: hare ' .. self.picked)
end

function Prey:OnNotice(guid)
  if guid == Miss then
    self.missed = self.missed + 1
    self:Report('Missed  未中')
  else
    self.caught = self.caught + 1
    self.running[guid] = false
    self:Report('Caught 捕获: hare ' .. tostring(guid))
  end
end

function Prey:Report(text)
  self:Text('Bar/Report', text)
  self:Text('Bar/Tally', string.format('Caught 捕获: %d   Missed 未中: %d', self.caught, self.missed))
end

function Prey:Back()
  local viewMgr = NetViewMgr.Instance
  viewMgr:ShowEx(ids.Home, nil, function() viewMgr:Hide(ids.Prey) end)
end

function Prey:OnHide()
  NetLuaUtils.RemoveListener(ids.Events.ArrowPreyNotice, self.onNotice)
end

return Prey
