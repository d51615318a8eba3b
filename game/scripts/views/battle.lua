-- The battle view (6001): the jade wall. A hero and two watchtowers stand behind the wall and fire at what comes;
-- waves of three kinds of ghoul come down the three paths, one ghoul chases the hero, whom the joystick steers,
-- and the ghoul king ends it. Each foe that reaches the wall costs it a stone: the battle is lost when the wall
-- or the hero falls, won when the king does. The skill bar casts the hero's jade burst and shows its cost and
-- cooldown from the skill notices; the result window shows the damage each skill dealt. Pause, x1 and x3 work
-- the battle's own switches. Everything goes through the battle's commands.
--
-- Other modules join in through Battle.AddWatcher(watcher): a watcher's OnUnitSpawned(view, netId, kind),
-- OnHit(view, sample), OnUnitDied(view, netId) and OnBattleEnd(view, won) are called when those happen.
local View = require 'views.base'
local fieldview = require 'views.field'
local ids = require 'views.ids'

local Battle = View.Extend({})

-- Modules that follow the battle (effects, sounds, bars, numbers); see the header.
local watchers = {}

function Battle.AddWatcher(watcher)
  watchers[#watchers + 1] = watcher
end

Battle.AddWatcher(require 'views.battlehud')
Battle.AddWatcher(require 'views.battlelooks')

local function Tell(method, ...)
  for _, watcher in ipairs(watchers) do
    if watcher[method] then
      watcher[method](...)
    end
  end
end

-- Net ids: the hero, the two towers, then every ghoul from FirstGhoul on.
local HeroId = 1
local TowerIds = { 2, 3 }
local FirstGhoul = 100
local ChaserId = 99

-- Model ids (the units' rows), the player's side and the enemies' side.
local HeroRes, GhoulRes, TowerRes = 1001, 2001, 3001
local PlayerSide = 1

-- Skills (basis rows): the hero's strike and jade burst, the towers' bolt, the foes' ember.
local StrikeSkill, BurstSkill, BoltSkill, EmberSkill = 40001, 40002, 9620001, 9620002

-- The foes: model, hp, run speed, and whether it spits embers (at the hero, within its radius).
local Kinds = {
  ghoul = { res = GhoulRes, hp = 400, speed = 16000, name = 'Ghoul  食尸鬼' },
  ash = { res = 9600001, hp = 260, speed = 26000, name = 'Ash ghoul  灰鬼' },
  blood = { res = 9600002, hp = 520, speed = 13000, ember = true, name = 'Blood ghoul  血鬼' },
  king = { res = 9600003, hp = 2200, speed = 9000, ember = true, name = 'Ghoul king  鬼王' },
}

-- The waves, in order: which kind comes, how many, one every `gap` seconds.
local Waves = {
  { kind = 'ghoul', count = 4, gap = 1.4 },
  { kind = 'ash', count = 5, gap = 0.9 },
  { kind = 'blood', count = 3, gap = 1.6 },
  { kind = 'king', count = 1, gap = 0 },
}
local WaveRest = 3

-- Normal-attack radii (world units), the hero's and towers' power, the wall's stones, hp and mp.
local HeroRadius, TowerRadius, EmberRadius = 9, 13, 7
local StrikePower, BurstPower, BoltPower, EmberPower = 90, 260, 60, 40

-- The jade burst's mana cost and cooldown (milliseconds), bound with the skill.
local BurstCost, BurstCooldown = 30, 6000
local WallStones = 8
local HeroHp, HeroMp, TowerHp = 1600, 120, 3000
-- The hero's blows are critical one time in four (ten-thousandths) and then deal twice their damage.
local HeroCritical, HeroCriticalBonus = 2500, 10000

-- Every unit's attack; a skill's power is the share of it that one hit deals, in ten-thousandths, so the
-- powers above come out as damage before defence and the small spread.
local BaseAttack = 100
local PowerScale = 10000

-- Where the hero and the towers stand (world units); spawn nodes sit this far below the camera's top edge,
-- clear of the HUD's top bar.
local HeroPos = { 0, -6 }
local TowerPos = { { -7.6, -2.2 }, { 7.6, -2.2 } }
local SpawnOffset = 11

-- Run speeds (ten-thousandths of a unit a second, before the unit's multipliers) and the paths of the field.
local HeroSpeed, ChaserSpeed = 40000, 12000
local PathCount = 3

-- Notices of the skills and of hits (the damage samples).
-- The skill bar's cooldown is counted down in steps of this many seconds.
local CooldownTick = 0.1

local CastNotice, CoolingNotice, ConsumeNotice, InjuryNotice = 1013, 1014, 1018, 1021

-- The engine layer of what blocks the field's grid (its obstacle mask); the rest lies on the world's layer.
local ObstacleLayer = 10
local ObstaclePaths = { 'Obstacles/Left/Rocks', 'Obstacles/Right/Rocks', 'WallStones' }

-- The attribute table every unit loads: maximum hp, maximum mp and attack.
local MaxHpKey, MaxMpKey, AttackKey = 11005001, 11010005, 11010009
local CriticalKey, CriticalBonusKey = 11010014, 11010021
local function Attributes(hp, mp)
  return { [MaxHpKey] = hp, [MaxMpKey] = mp, [AttackKey] = BaseAttack }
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
  self:OnClick('BattleHud/SkillBar/Skill1', Battle.CastBurst)
  self:OnClick('BattleHud/Result/Home', Battle.Back)
  self.camera = self.field:Find('Camera').SceneObject:GetComponent(NetCamController)
  self.onFinish = function(data) self:OnGhoulArrived(data) end
  self.onCast = function(data) self:OnSkillNotice(data) end
  self.onCooling = function(data) self:OnCoolingNotice(data) end
  self.onConsume = function(data) self:OnConsumeNotice(data) end
  self.onInjury = function(sample) self:OnInjury(sample) end
  return self
end

local SetLayer = fieldview.SetLayer

-- The field goes under the battle root like any field, its rocks on the obstacle layer. It arrives inactive and
-- starts there, so its grid is built from the rocks where they now lie.
function Battle:PlaceField()
  local field = self.field
  fieldview.Place(field)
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
  NetLuaUtils.AddListener(CastNotice, self.onCast)
  NetLuaUtils.AddListener(CoolingNotice, self.onCooling)
  NetLuaUtils.AddListener(ConsumeNotice, self.onConsume)
  NetLuaUtils.AddListener(InjuryNotice, self.onInjury)
  self.spawned, self.arrived, self.wave = 0, 0, 0
  self.foes, self.meter, self.leaving, self.over = {}, {}, {}, false
  self.stones = WallStones
  self.cooldownLeft, self.cooldownTicking = 0, false
  self:Active('BattleHud/Result', false)
  self:Text('BattleHud/SkillBar/Skill1/Cooldown', 'Ready  就绪')
  self:ShowWall()
  self:SpawnHero()
  for i, pos in ipairs(TowerPos) do
    self:SpawnTower(TowerIds[i], pos)
  end
end

-- Once the camera follows the hero, the spawn nodes go just under its top edge and the waves start coming.
-- The camera's own step runs from a timer of the battle, every frame.
function Battle:StartWaves()
  local agent = self.agent
  agent:OnAdjustSpawnPoint(self.grid, SpawnOffset)
  agent:AddLoopTimer(function()
    self.camera:OnLateUpdate()
    return true
  end, 0, 0, 0, self.owner)
  agent:AddOnceTimer(function() self:SpawnChaser() end, 2.5, self.owner)
  self:NextWave()
end

-- The next wave comes WaveRest seconds after the last foe of this one was sent.
function Battle:NextWave()
  if self.over then
    return
  end
  self.wave = self.wave + 1
  local wave = Waves[self.wave]
  if wave == nil then
    return
  end
  local kind = Kinds[wave.kind]
  self:Say((self.wave == 1 and 'The ghouls come  敌军来袭 · ' or '') .. 'Wave ' .. self.wave .. ': ' .. kind.name)
  local sent = 0
  self.agent:AddLoopTimer(function()
    if self.over then
      return false
    end
    self:SpawnFoe(wave.kind)
    sent = sent + 1
    if sent < wave.count then
      return true
    end
    self.agent:AddOnceTimer(function() self:NextWave() end, WaveRest, self.owner)
    return false
  end, 0.5, math.max(wave.gap, 0.1), 0, self.owner)
end

-- A skill's power for a hit of `damage`: its share of the unit's attack.
local function Power(damage)
  return damage * PowerScale // BaseAttack
end

-- Binds a normal attack and sets the radius the unit searches for foes in.
function Battle:Arm(netId, skill, damage, radius)
  self.agent:OnBindingSkill(netId, skill, Power(damage), 0, 0, 0, nil, nil)
  self.agent:OnAdjustNormalRadius(netId, radius)
end

function Battle:SpawnHero()
  local agent = self.agent
  agent:OnGenerateEntity(HeroId, HeroRes, PlayerSide, '', function(root)
    agent:OnAdjustPosition(HeroId, HeroPos[1], HeroPos[2])
    local attributes = Attributes(HeroHp, HeroMp)
    attributes[CriticalKey], attributes[CriticalBonusKey] = HeroCritical, HeroCriticalBonus
    agent:OnInitAttribute(HeroId, attributes)
    agent:OnUpToInitSpeed(HeroId, HeroSpeed)
    -- Mana comes back a little every second, enough for a burst each cooldown.
    agent:OnEntityArrowsReply(HeroId)
    self:Arm(HeroId, StrikeSkill, StrikePower, HeroRadius)
    agent:OnBindingSkill(HeroId, BurstSkill, Power(BurstPower), BurstCost, BurstCooldown, 0, nil, nil)
    self:ShowCost(BurstCost)
    self.foes[HeroId] = { hp = HeroHp, kind = 'hero' }
    agent:OnOwenEntityNotice(HeroId)
    Tell('OnUnitSpawned', self, HeroId, 'hero')
    self:StartWaves()
  end)
end

function Battle:SpawnTower(netId, pos)
  local agent = self.agent
  agent:OnGenerateEntity(netId, TowerRes, PlayerSide, '', function(root)
    agent:OnAdjustPosition(netId, pos[1], pos[2])
    agent:OnInitAttribute(netId, Attributes(TowerHp, 0))
    agent:OnAdjustWatchtowerOrder(netId, 5)
    self:Arm(netId, BoltSkill, BoltPower, TowerRadius)
    Tell('OnUnitSpawned', self, netId, 'tower')
  end)
end

-- A foe of the kind walks down the next path; every third goes on to an end stone by the wall, the others stop
-- at their middle stone.
function Battle:SpawnFoe(kindName)
  local agent = self.agent
  local kind = Kinds[kindName]
  local netId = FirstGhoul + self.spawned
  local path = self.spawned % PathCount
  self.spawned = self.spawned + 1
  local multi = (self.spawned % 3 == 0 or kindName == 'king') and 2 or 1
  self.foes[netId] = { hp = kind.hp, kind = kindName }
  agent:OnSpawnEnemy(netId, kind.res, path, 1, -1, 0, 30, function(root)
    agent:OnInitAttribute(netId, Attributes(kind.hp, 0))
    agent:OnUpToInitSpeed(netId, kind.speed)
    if kind.ember then
      self:Arm(netId, EmberSkill, EmberPower, EmberRadius)
    end
    agent:OnSetAstarLocation(netId, self.grid, path, multi)
    Tell('OnUnitSpawned', self, netId, kindName)
  end)
end

-- One ghoul walks out of the middle path and follows the hero wherever the joystick takes him.
function Battle:SpawnChaser()
  local agent = self.agent
  self.foes[ChaserId] = { hp = 600, kind = 'ghoul' }
  agent:OnSpawnEnemy(ChaserId, GhoulRes, 1, 2, 1, 0, 31, function(root)
    agent:OnInitAttribute(ChaserId, Attributes(600, 0))
    agent:OnUpToInitSpeed(ChaserId, ChaserSpeed)
    agent:OnSetAstarTarget(ChaserId, HeroId)
    self:Say('One ghoul hunts the hero  追兵逼近')
  end)
end

-- A foe reached the wall: it takes a stone of it and goes. The last stone lost loses the battle.
function Battle:OnGhoulArrived(data)
  local owner = data and data.Owner
  local foe = owner and self.foes[owner]
  if foe == nil or owner < FirstGhoul or foe.hp <= 0 then
    return
  end
  self.arrived = self.arrived + 1
  self.stones = self.stones - (foe.kind == 'king' and WallStones or 1)
  self:ShowWall()
  self:Withdraw(owner, 0.5)
  if self.stones <= 0 then
    self:End(false)
  end
end

-- The foe leaves the field after a moment. The battle's clock stops when it ends, so those still about to
-- leave go at once then.
function Battle:Withdraw(netId, seconds)
  self.foes[netId] = nil
  self.leaving[netId] = true
  self.agent:AddOnceTimer(function() self:Leave(netId) end, seconds, self.owner)
end

function Battle:Leave(netId)
  if self.leaving[netId] then
    self.leaving[netId] = nil
    self.agent:OnWithdrawModel(netId)
  end
end

function Battle:ShowWall()
  self:Text('BattleHud/TopBar/Title', 'The Jade Wall  翠墙之战 · ' .. math.max(self.stones, 0) .. ' / ' .. WallStones)
end

-- A damage sample (notice 1021): the unit named took damage from the skill. The meter sums it per skill; the
-- foe whose hp runs out dies.
function Battle:OnInjury(sample)
  if self.over or sample.Damage <= 0 then
    return
  end
  self.meter[sample.SkillId] = (self.meter[sample.SkillId] or 0) + sample.Damage
  Tell('OnHit', self, sample)
  local foe = self.foes[sample.Guid]
  if foe == nil then
    return
  end
  foe.hp = foe.hp - sample.Damage
  if foe.hp > 0 then
    return
  end
  Tell('OnUnitDied', self, sample.Guid)
  if sample.Guid == HeroId then
    self:End(false)
  elseif foe.kind == 'king' then
    self:Withdraw(sample.Guid, 1)
    self:End(true)
  else
    self:Withdraw(sample.Guid, 1)
  end
end

-- The skill bar: a cast starts the cooldown shown on the button, the cost notice says what it takes.
function Battle:CastBurst()
  if not self.over then
    self.agent:OnCastSkill(HeroId, BurstSkill)
  end
end

local function IsBurst(data)
  return data and data.Owner == HeroId and data.SkillId == BurstSkill
end

function Battle:OnSkillNotice(data)
  if IsBurst(data) then
    self:Say('Jade burst!  翠爆')
  end
end

function Battle:OnCoolingNotice(data)
  if not IsBurst(data) then
    return
  end
  self.cooldownLeft = data.Cooling / 1000
  if not self.cooldownTicking then
    self.cooldownTicking = true
    self:ShowCooldown()
  end
end

-- The cost shows as bound; the notice tells when an effect changes it.
function Battle:OnConsumeNotice(data)
  if IsBurst(data) then
    self:ShowCost(data.Consume)
  end
end

function Battle:ShowCost(consume)
  self:Text('BattleHud/SkillBar/Skill1/Cost', 'Mana ' .. consume .. '  法力')
end

-- Counts the cooldown down on the battle's clock, which pauses and speeds up with the battle.
function Battle:ShowCooldown()
  if self.cooldownLeft <= 0 then
    self.cooldownTicking = false
    self:Text('BattleHud/SkillBar/Skill1/Cooldown', 'Ready  就绪')
    return
  end
  self:Text('BattleHud/SkillBar/Skill1/Cooldown', string.format('%.1f s', self.cooldownLeft))
  self.agent:AddOnceTimer(function()
    self.cooldownLeft = self.cooldownLeft - CooldownTick
    self:ShowCooldown()
  end, CooldownTick, self.owner)
end

-- The skills of the meter, by basis row, with the names the result window gives them.
local MeterNames = {
  { StrikeSkill, 'Hero strike  英雄斩击' },
  { BurstSkill, 'Jade burst  翠爆' },
  { BoltSkill, 'Tower bolts  箭塔' },
  { EmberSkill, 'Ghoul embers  鬼火' },
}

function Battle:End(won)
  if self.over then
    return
  end
  self.over = true
  self.agent:OnEnableBattle(false)
  -- Numbers still queued or in flight would float over the result window.
  self.agent:OnCleanResultQueue()
  NetLuaUtils.Dispatch(ids.Events.DuelChangeState)
  self:Say(won and 'The king has fallen  鬼王伏诛' or 'The wall is broken  翠墙已破')
  for netId in pairs(self.leaving) do
    self:Leave(netId)
  end
  local names, sums = {}, {}
  for _, entry in ipairs(MeterNames) do
    names[#names + 1] = entry[2]
    sums[#sums + 1] = string.format('%d', self.meter[entry[1]] or 0)
  end
  self:Active('BattleHud/Result', true)
  self:Text('BattleHud/SkillBar/Skill1/Cooldown', '—')
  self:Text('BattleHud/Result/Title', won and 'Victory  胜利' or 'Defeat  失败')
  self:Text('BattleHud/Result/Meter', table.concat(names, '\n'))
  self:Text('BattleHud/Result/Sums', table.concat(sums, '\n'))
  Tell('OnBattleEnd', self, won)
end

function Battle:Say(text)
  self:Text('BattleHud/TopBar/Status', text)
end

function Battle:Pause()
  self.agent:OnEnableBattle(false)
  self:Text('BattleHud/TopBar/Speed', 'Paused  暂停')
end

function Battle:Normal()
  if self.over then
    return
  end
  self.agent:OnEnableBattle(true)
  self.agent.Multi = 1
  self:Text('BattleHud/TopBar/Speed', 'Normal speed  常速')
end

function Battle:Fast()
  if self.over then
    return
  end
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
  NetLuaUtils.RemoveListener(CastNotice, self.onCast)
  NetLuaUtils.RemoveListener(CoolingNotice, self.onCooling)
  NetLuaUtils.RemoveListener(ConsumeNotice, self.onConsume)
  NetLuaUtils.RemoveListener(InjuryNotice, self.onInjury)
  -- Whoever is still on the field goes back to the pool, so the next battle starts on an empty one.
  fieldview.Leave(self, self.agent, self.field)
end

-- The field lives outside the window, so it goes with the window's object.
function Battle:Destroy()
  View.Destroy(self)
  self.field.SceneObject:Destroy()
end

return Battle
