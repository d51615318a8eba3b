-- The battle view (6001): the jade wall. A hero and two watchtowers stand behind the wall; ghouls spawn on the
-- three paths at the top, walk round the rocks to the wall and go; one ghoul chases the hero, whom the joystick
-- steers. Pause, x1 and x3 work the battle's own switches. Everything goes through the battle's commands.
local View = require 'views.base'
local ids = require 'views.ids'

local Battle = View.Extend({})

-- Net ids: the hero, the two towers, then every ghoul from FirstGhoul on.
local HeroId = 1
local TowerIds = { 2, 3 }
local FirstGhoul = 100
local ChaserId = 99

-- Model ids (the units' rows), the player's side and the enemies' side.
local HeroRes, GhoulRes, TowerRes = 1001, 2001, 3001
local PlayerSide = 1

-- Where the hero and the towers stand (world units); spawn nodes sit this far below the camera's top edge,
-- clear of the HUD's top bar.
local HeroPos = { 0, -6 }
local TowerPos = { { -7.6, -2.2 }, { 7.6, -2.2 } }
local SpawnOffset = 11

-- Run speeds (ten-thousandths of a unit a second, before the unit's multipliers) and the sizes of the field.
local HeroSpeed, GhoulSpeed, ChaserSpeed = 40000, 16000, 12000
local SpawnSeconds, MaxGhouls, PathCount = 1.4, 7, 3

-- Engine layers of the field: the ground, wall and paths, and what blocks the grid (its obstacle mask).
local DefaultLayer, ObstacleLayer = 0, 10
local ObstaclePaths = { 'Obstacles/Left/Rocks', 'Obstacles/Right/Rocks', 'WallStones' }

-- The attribute table every unit loads: maximum hp and maximum mp.
local function Attributes(hp, mp)
  return { [11005001] = hp, [11010005] = mp }
end

function Battle.New(id, trans)
  local self = View.Create(Battle, id, trans)
  self.field = trans:Find('Field')
  self.grid = self.field:Find('Grid')
  self.agent = self.field.SceneObject:GetComponent(NetBattleAgent)
  self:PlaceField()
  self:OnClick('BattleHud/Back', Battle.Back)
  self:OnClick('BattleHud/Pause', Battle.Pause)
  self:OnClick('BattleHud/Speed1', Battle.Normal)
  self:OnClick('BattleHud/Speed3', Battle.Fast)
  self.onFinish = function(data) self:OnGhoulArrived(data) end
  return self
end

local function SetLayer(trans, layer)
  trans.SceneObject.Layer = layer
  for i = 0, trans.ChildCount - 1 do
    SetLayer(trans:GetChild(i), layer)
  end
end

-- The field is a piece of world, not of the window: it leaves the window for the battle root, where the units
-- stand, at world scale and on its own layers, so that its camera draws it under the interface. It arrives
-- inactive and starts there, so its grid is built from the rocks where they now lie.
function Battle:PlaceField()
  local field = self.field
  field:SetParent(NetSingle.root.Transform:Find('BattleRoot'), false)
  SetLayer(field, DefaultLayer)
  for _, path in ipairs(ObstaclePaths) do
    SetLayer(field:Find(path), ObstacleLayer)
  end
end

-- The battle root's obstacle ends take the field's, so paths are straightened round these rocks.
function Battle:LayObstacles()
  local battleRoot = NetSingle.root.Transform:Find('BattleRoot')
  for _, side in ipairs({ 'Left', 'Right' }) do
    for _, line in ipairs({ 'line_1', 'line_2' }) do
      local from = self.field:Find('Obstacles/' .. side .. '/' .. line)
      local to = battleRoot:Find(side .. 'Root/' .. line)
      to.Position = from.Position
    end
  end
end

function Battle:OnShow(args)
  local viewMgr = NetViewMgr.Instance
  self.uiClear = viewMgr.ViewCamera.ClearFlags
  -- The field's camera draws first; the interface is drawn over it.
  viewMgr.ViewCamera.ClearFlags = CameraClearFlags.Nothing
  viewMgr:Hide(ids.Home)
  self.field.SceneObject:SetActive(true)
  self:LayObstacles()
  local agent = self.agent
  NetSingle.GetManager(NetBattleController):OnBindingAgent(agent)
  agent:OnEnableDuel(true, self.id)
  -- The field has a camera of its own, so its units sort among the field's sprites, not the window's.
  agent.BattleSortingOrder = 0
  agent:OnSettingBattle(true)
  NetLuaUtils.AddListener(ids.Events.AstarFinishNotice, self.onFinish)
  self.spawned, self.alive, self.arrived = 0, 0, 0
  self:SpawnHero()
  for i, pos in ipairs(TowerPos) do
    self:SpawnTower(TowerIds[i], pos)
  end
end

-- Once the camera follows the hero, the spawn nodes go just under its top edge and the ghouls start coming.
function Battle:StartWaves()
  local agent = self.agent
  agent:OnAdjustSpawnPoint(self.grid, SpawnOffset)
  self.spawnTimer = agent:AddLoopTimer(function()
    self:SpawnGhoul()
    return true
  end, 0.5, SpawnSeconds, 0, self.owner)
  agent:AddOnceTimer(function() self:SpawnChaser() end, 2.5, self.owner)
  self:Say('The ghouls come  敌军来袭')
end

function Battle:SpawnHero()
  local agent = self.agent
  agent:OnGenerateEntity(HeroId, HeroRes, PlayerSide, '', function(root)
    agent:OnAdjustPosition(HeroId, HeroPos[1], HeroPos[2])
    agent:OnInitAttribute(HeroId, Attributes(1200, 100))
    agent:OnUpToInitSpeed(HeroId, HeroSpeed)
    agent:OnOwenEntityNotice(HeroId)
    self:StartWaves()
  end)
end

function Battle:SpawnTower(netId, pos)
  local agent = self.agent
  agent:OnGenerateEntity(netId, TowerRes, PlayerSide, '', function(root)
    agent:OnAdjustPosition(netId, pos[1], pos[2])
    agent:OnInitAttribute(netId, Attributes(3000, 0))
    agent:OnAdjustWatchtowerOrder(netId, 5)
  end)
end

function Battle:SpawnGhoul()
  if self.alive >= MaxGhouls then
    return
  end
  local agent = self.agent
  local netId = FirstGhoul + self.spawned
  local path = self.spawned % PathCount
  self.spawned = self.spawned + 1
  self.alive = self.alive + 1
  -- Every third ghoul goes on to an end stone by the wall; the others stop at their middle stone.
  local multi = (self.spawned % 3 == 0) and 2 or 1
  agent:OnSpawnEnemy(netId, GhoulRes, path, 1, -1, 0, 30, function(root)
    agent:OnInitAttribute(netId, Attributes(400, 0))
    agent:OnUpToInitSpeed(netId, GhoulSpeed)
    agent:OnSetAstarLocation(netId, self.grid, path, multi)
  end)
end

-- One ghoul walks out of the middle path and follows the hero wherever the joystick takes him.
function Battle:SpawnChaser()
  local agent = self.agent
  agent:OnSpawnEnemy(ChaserId, GhoulRes, 1, 2, 1, 0, 31, function(root)
    agent:OnInitAttribute(ChaserId, Attributes(600, 0))
    agent:OnUpToInitSpeed(ChaserId, ChaserSpeed)
    agent:OnSetAstarTarget(ChaserId, HeroId)
    self:Say('One ghoul hunts the hero  追兵逼近')
  end)
end

-- A ghoul reached the wall: it waits a moment there and goes, making room for the next.
function Battle:OnGhoulArrived(data)
  local owner = data and data.Owner
  if owner == nil or owner < FirstGhoul then
    return
  end
  self.arrived = self.arrived + 1
  self:Say('Ghouls at the wall: ' .. self.arrived .. '  抵达城墙')
  self.agent:AddOnceTimer(function()
    self.agent:OnWithdrawModel(owner)
    self.alive = self.alive - 1
  end, 1.5, self.owner)
end

function Battle:Say(text)
  self:Text('BattleHud/TopBar/Status', text)
end

function Battle:Pause()
  self.agent:OnEnableBattle(false)
  self:Text('BattleHud/TopBar/Speed', 'Paused  暂停')
end

function Battle:Normal()
  self.agent:OnEnableBattle(true)
  self.agent.Multi = 1
  self:Text('BattleHud/TopBar/Speed', 'Normal speed  常速')
end

function Battle:Fast()
  self.agent:OnEnableBattle(true)
  self.agent.Multi = 3
  self:Text('BattleHud/TopBar/Speed', 'Three times speed  三倍速')
end

function Battle:Back()
  local viewMgr = NetViewMgr.Instance
  viewMgr:ShowEx(ids.Home, nil, function() viewMgr:Hide(ids.Battle) end)
end

function Battle:OnHide()
  NetLuaUtils.RemoveListener(ids.Events.AstarFinishNotice, self.onFinish)
  self.agent:RemoveOwenTimer(self.owner)
  self.agent:OnSettingBattle(false)
  self.agent:OnEnableDuel(false, self.id)
  NetSingle.GetManager(NetBattleController):OnDeleteAgent(self.agent)
  self.field.SceneObject:SetActive(false)
  NetViewMgr.Instance.ViewCamera.ClearFlags = self.uiClear
end

-- The field lives outside the window, so it goes with the window's object.
function Battle:Destroy()
  View.Destroy(self)
  self.field.SceneObject:Destroy()
end

return Battle
