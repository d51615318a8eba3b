-- The shooting range (5601): the hero stands between two watchtowers and fires the bullet of the kind picked
-- below at four straw dummies, three up the field and one inside the triangle of the hero and the towers (the
-- watchtower kind lays that triangle and strikes what stands in it). The line under the title counts the hits on
-- each dummy since the last shot, read from the injury notices.
local View = require 'views.base'
local fieldview = require 'views.field'
local ids = require 'views.ids'
local kinds = require 'views.range_kinds'

local Range = View.Extend({})

-- Net ids and models: the hero, the two towers and the four dummies.
local HeroId, TowerIds, DummyIds = 1, { 2, 3 }, { 11, 12, 13, 14 }
local HeroRes, TowerRes, DummyRes = 1001, 3001, 9600004
local PlayerSide, FoeSide = 1, 2

-- Where they stand (world units).
local HeroPos = { 0, -11 }
local TowerPos = { { -6, -4 }, { 6, -4 } }
local DummyPos = { { -5, 5 }, { 0, 8 }, { 5, 5 }, { 0, -5.5 } }

-- The hero's attack, the share of it a hit deals (ten-thousandths), and how far it looks for a target.
local MaxHpKey, AttackKey = 11005001, 11010009
local HeroAttack, HeroPower, HeroRadius = 100, 10000, 30
local DummyHp, TowerHp = 100000000, 1000000

local InjuryNotice = 1021

function Range.New(id, trans)
  local self = View.Create(Range, id, trans)
  self.field = trans:Find('Field')
  self.agent = self.field.SceneObject:GetComponent(NetBattleAgent)
  self.camera = self.field:Find('Camera').SceneObject:GetComponent(Camera)
  self:PlaceField()
  self:Text('Name/Title', 'Shooting range  靶场')
  self.pick = 1
  self:OnClick('Picker/Prev', function() self:Step(-1) end)
  self:OnClick('Picker/Next', function() self:Step(1) end)
  self:OnClick('Picker/Fire', Range.Fire)
  self:OnClick('Back', Range.Back)
  self.onInjury = function(sample) self:OnInjury(sample) end
  return self
end

function Range:PlaceField()
  fieldview.Place(self.field)
end

-- Moves the picker by `step` kinds, round the list, and shows the kind's names.
function Range:Step(step)
  self.pick = (self.pick - 1 + step) % #kinds + 1
  local kind = kinds[self.pick]
  self:Text('Picker/Name', kind.name)
  self:Text('Picker/Family', kind.kind .. ' · ' .. kind.family)
  self:Text('Picker/Count', 'Kind ' .. self.pick .. ' of ' .. #kinds .. (kind.note and ('  ·  ' .. kind.note) or ''))
end

function Range:OnShow(args)
  local viewMgr = NetViewMgr.Instance
  self.uiClear = viewMgr.ViewCamera.ClearFlags
  viewMgr.ViewCamera.ClearFlags = CameraClearFlags.Nothing
  viewMgr:Hide(ids.Home)
  self.field.SceneObject:SetActive(true)
  local agent = self.agent
  NetSingle.GetManager(NetBattleController):OnBindingAgent(agent)
  agent:OnEnableDuel(true, self.id)
  agent.BattleSortingOrder = 0
  agent:OnSettingBattle(true)
  -- Hit numbers rise over the dummies as the field's own camera shows them.
  agent.BattleCamera = self.camera
  NetLuaUtils.AddListener(InjuryNotice, self.onInjury)
  self.hits = { 0, 0, 0, 0 }
  self:Step(0)
  self:Text('Report', 'Pick a kind and fire  选择弹道后发射')
  for i, pos in ipairs(DummyPos) do
    self:Spawn(DummyIds[i], DummyRes, FoeSide, pos, DummyHp)
  end
  for i, pos in ipairs(TowerPos) do
    self:Spawn(TowerIds[i], TowerRes, PlayerSide, pos, TowerHp)
  end
  self:Spawn(HeroId, HeroRes, PlayerSide, HeroPos, TowerHp, function() self:Arm() end)
  self:ShowHits()
end

function Range:Spawn(netId, res, side, pos, hp, after)
  local agent = self.agent
  agent:OnGenerateEntity(netId, res, side, '', function(root)
    agent:OnAdjustPosition(netId, pos[1], pos[2])
    agent:OnInitAttribute(netId, { [MaxHpKey] = hp, [AttackKey] = HeroAttack })
    if after then
      after()
    end
  end)
end

-- The hero learns every kind's skill, and the watchtower kind's chain runs
-- from the hero through both towers and back.
function Range:Arm()
  local agent = self.agent
  for _, kind in ipairs(kinds) do
    agent:OnBindingSkill(HeroId, kind.skill, HeroPower, 0, 0, 0, nil, nil)
    if kind.kind == 'NetTrilExtendBallistic' then
      agent:OnExtendWatchtowerSkill(HeroId, HeroId, kind.skill, { TowerIds[1], TowerIds[2] })
    end
  end
  -- The left tower is the hero's host, and the dummies are that tower's watchtower set.
  agent:OnUpEntityHost(HeroId, TowerIds[1])
  for _, dummyId in ipairs(DummyIds) do
    agent:OnAddEntity(TowerIds[1], dummyId)
  end
  agent:OnAdjustNormalRadius(HeroId, HeroRadius)
end

function Range:Fire()
  local kind = kinds[self.pick]
  self.hits = { 0, 0, 0, 0 }
  self:ShowHits()
  self.agent:OnCastSkill(HeroId, kind.skill)
  self:Text('Report', 'Fired 发射: ' .. kind.name)
end

function Range:OnInjury(sample)
  for i, dummyId in ipairs(DummyIds) do
    if sample.Guid == dummyId then
      self.hits[i] = self.hits[i] + 1
      self:ShowHits()
      return
    end
  end
end

function Range:ShowHits()
  local h = self.hits
  self:Text('Hits', string.format('Last shot 命中  left %d · top %d · right %d · near %d', h[1], h[2], h[3], h[4]))
end

function Range:Back()
  local viewMgr = NetViewMgr.Instance
  viewMgr:ShowEx(ids.Home, nil, function() viewMgr:Hide(self.id) end)
end

function Range:OnHide()
  NetLuaUtils.RemoveListener(InjuryNotice, self.onInjury)
  self.agent.BattleCamera = nil
  fieldview.Leave(self, self.agent, self.field)
end

-- The field lives outside the window, so it goes with the window's object.
function Range:Destroy()
  View.Destroy(self)
  self.field.SceneObject:Destroy()
end

return Range
