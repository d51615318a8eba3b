-- The training ground (9100001): a sparring ghoul walks between two straw posts and spits embers at whichever
-- is near. The pickers choose a buff of any stacking kind or magic kind and put it on the ghoul; its icons show
-- floors and time left from the buff notices (1015 struck, 1019 a new floor, 1016 ended), and the numbers
-- panel shows the ghoul before the last buff, now, and when that buff ended. The line under the title
-- tells what the ghoul is doing, read from where it stands and from its embers landing, so a ban shows in what
-- it stops doing.
local View = require 'views.base'
local fieldview = require 'views.field'
local ids = require 'views.ids'
local ui = require 'views.ui'
local catalogue = require 'views.buffs_catalogue'
local icons = require 'views.buffs_icons'

local Buffs = View.Extend({})

-- Net ids of the ghoul and the two posts; the ghoul's side and the posts' side.
local GhoulId, PostIds = 1, { 2, 3 }
local GhoulRes, PostRes = 2001, 9600004
local PlayerSide, FoeSide = 1, 2

-- Where they stand (world units), the ghoul's run speed (ten-thousandths of a unit a second) and how long it
-- walks toward one post before turning to the other.
local GhoulStart = { -4, 3 }
local PostPos = { { -5.5, 3 }, { 5.5, 3 } }
local GhoulSpeed = 26000
local TurnSeconds = 5

-- The ghoul's ember: its skill, the share of its attack a hit deals (ten-thousandths) and its search radius.
local EmberSkill, EmberPower, EmberRadius = 9620002, 2000, 2.6
local MaxHpKey, AttackKey = 11005001, 11010009
local GhoulHp, GhoulAttack, PostHp = 1000, 100, 1000000

-- The panel refreshes this often (seconds); the ghoul counts as walking when it moved this far since.
local Tick = 0.25
local WalkEpsilon = 0.05
-- Embers that landed within this many seconds count as it "attacking now".
local AttackWindow = 2.5
-- The "after" column is read this long after the end notice, once the ended buff has left the list.
local AfterDelay = 0.1

local InjuryNotice = 1021
local Notices = { Struck = 1015, Ended = 1016, Floors = 1019 }

function Buffs.New(id, trans)
  local self = View.Create(Buffs, id, trans)
  self.yard = trans:Find('Yard')
  self.agent = self.yard.SceneObject:GetComponent(NetBattleAgent)
  self.icons = icons.New(trans, trans.SceneObject:GetComponent(NetImgRes))
  self:PlaceYard()
  self:Text('Name/Title', 'Training ground  演武场')
  for i, row in ipairs(catalogue.Rows) do
    self:Text('Stats/Label' .. (i - 1), row.label)
  end
  self.pick = { Stacking = 1, Magic = 1 }
  for _, picker in ipairs({ 'Stacking', 'Magic' }) do
    ui.OnClick(trans, 'Picker/' .. picker .. '/Prev', function() self:Step(picker, -1) end)
    ui.OnClick(trans, 'Picker/' .. picker .. '/Next', function() self:Step(picker, 1) end)
    ui.OnClick(trans, 'Picker/' .. picker .. '/Apply', function() self:Apply(self:Picked(picker)) end)
    self:Step(picker, 0)
  end
  self:OnClick('Cleanse', function() self:Apply(catalogue.Purify) end)
  self:OnClick('Clear', Buffs.ClearAll)
  self:OnClick('Back', Buffs.Back)
  self.onStruck = function(data) self:OnStruck(data) end
  self.onFloors = function(data) self:OnFloors(data) end
  self.onEnded = function(data) self:OnEnded(data) end
  self.onInjury = function(sample) self:OnInjury(sample) end
  return self
end

function Buffs:Picked(picker)
  return catalogue[picker][self.pick[picker]]
end

-- Moves the picker by `step` rows, round the list, and shows the row's name and note.
function Buffs:Step(picker, step)
  local list = catalogue[picker]
  self.pick[picker] = (self.pick[picker] - 1 + step) % #list + 1
  local buffId = self:Picked(picker)
  self:Text('Picker/' .. picker .. '/Name', NetLuaUtils.GetBuffName(buffId))
  self:Text('Picker/' .. picker .. '/Des', NetLuaUtils.GetBuffDes(buffId))
end

-- The yard goes under the battle root like any field; it arrives inactive and starts there.
function Buffs:PlaceYard()
  fieldview.Place(self.yard)
end

function Buffs:OnShow(args)
  local viewMgr = NetViewMgr.Instance
  self.uiClear = viewMgr.ViewCamera.ClearFlags
  viewMgr.ViewCamera.ClearFlags = CameraClearFlags.Nothing
  viewMgr:Hide(ids.Home)
  self.yard.SceneObject:SetActive(true)
  local agent = self.agent
  NetSingle.GetManager(NetBattleController):OnBindingAgent(agent)
  agent:OnEnableDuel(true, self.id)
  agent.BattleSortingOrder = 0
  agent:OnSettingBattle(true)
  NetLuaUtils.AddListener(Notices.Struck, self.onStruck)
  NetLuaUtils.AddListener(Notices.Floors, self.onFloors)
  NetLuaUtils.AddListener(Notices.Ended, self.onEnded)
  NetLuaUtils.AddListener(InjuryNotice, self.onInjury)
  self.hits, self.lastPos, self.walking, self.watched = {}, nil, false, nil
  self.before, self.after = nil, nil
  self.icons:Clear()
  self:Text('Report', 'Pick a buff and put it on the ghoul  选择增益施加于鬼')
  for i, pos in ipairs(PostPos) do
    self:SpawnPost(PostIds[i], pos)
  end
  self:SpawnGhoul()
end

function Buffs:SpawnPost(netId, pos)
  local agent = self.agent
  agent:OnGenerateEntity(netId, PostRes, PlayerSide, '', function(root)
    agent:OnAdjustPosition(netId, pos[1], pos[2])
    agent:OnInitAttribute(netId, { [MaxHpKey] = PostHp })
  end)
end

function Buffs:SpawnGhoul()
  local agent = self.agent
  agent:OnGenerateEntity(GhoulId, GhoulRes, FoeSide, '', function(root)
    self.ghoul = root
    agent:OnAdjustPosition(GhoulId, GhoulStart[1], GhoulStart[2])
    agent:OnInitAttribute(GhoulId, { [MaxHpKey] = GhoulHp, [AttackKey] = GhoulAttack })
    agent:OnUpToInitSpeed(GhoulId, GhoulSpeed)
    agent:OnBindingSkill(GhoulId, EmberSkill, EmberPower, 0, 0, 0, nil, nil)
    agent:OnAdjustNormalRadius(GhoulId, EmberRadius)
    self.post = 1
    self:Turn()
    agent:AddLoopTimer(function()
      self:Turn()
      return true
    end, TurnSeconds, TurnSeconds, 0, self.owner)
    agent:AddLoopTimer(function()
      self:Refresh()
      return true
    end, 0, Tick, 0, self.owner)
  end)
end

-- The ghoul heads for the other post.
function Buffs:Turn()
  self.post = 3 - self.post
  self.agent:OnSetAstarTarget(GhoulId, PostIds[self.post])
end

-- Puts the buff on the ghoul, keeping its numbers just before as "before".
function Buffs:Apply(buffId)
  self.before = self:Read()
  self.after = nil
  self.watched = buffId
  self.agent:OnBindingBuff(GhoulId, buffId, 0)
  local name = NetLuaUtils.GetBuffName(buffId)
  local count, floors = self:Applications(buffId)
  if count == 0 then
    self:Text('Report', name .. ': not taken  未生效')
  else
    self:Text('Report', name .. ' on the ghoul  已施加 · ×' .. count .. ', floors 层 ' .. floors)
  end
  self:Refresh()
end

-- How many applications of the buff the ghoul lists, and their floors added up.
function Buffs:Applications(buffId)
  local agent, count, floors = self.agent, 0, 0
  for i = 0, agent:GetBuffCount(GhoulId) - 1 do
    local buff = agent:GetBuffAt(GhoulId, i)
    if buff ~= nil and buff.Id == buffId and not buff.IsEnding then
      count = count + 1
      floors = floors + buff.Floors
    end
  end
  return count, floors
end

function Buffs:ClearAll()
  local agent = self.agent
  for i = agent:GetBuffCount(GhoulId) - 1, 0, -1 do
    local buff = agent:GetBuffAt(GhoulId, i)
    if buff ~= nil then
      agent:OnDeleteBuff(GhoulId, buff.Id)
    end
  end
  self:Text('Report', 'Every buff taken off  已清除')
end

-- The ghoul's numbers now, in the order of the panel's rows.
function Buffs:Read()
  local values = {}
  for i, row in ipairs(catalogue.Rows) do
    values[i] = row.read(self.agent, GhoulId)
  end
  return values
end

-- One column of the numbers panel: a value a row, or a dash in each while there is nothing to show.
function Buffs:Column(name, values)
  for i = 1, #catalogue.Rows do
    local value = values and values[i]
    self:Text('Stats/' .. name .. (i - 1), value and tostring(math.floor(value)) or '–')
  end
end

function Buffs:Refresh()
  self:Column('Before', self.before)
  self:Column('During', self:Read())
  self:Column('After', self.after)
  self.icons:Tick(NetLuaUtils.GetGameTime())
  self:ShowBehaviour()
end

-- What the ghoul does, from where it stands and from its embers, then which bans it is under.
function Buffs:ShowBehaviour()
  if self.ghoul == nil then
    return
  end
  local pos = self.ghoul.Position
  if self.lastPos ~= nil then
    local dx, dy = pos.X - self.lastPos[1], pos.Y - self.lastPos[2]
    self.walking = dx * dx + dy * dy > WalkEpsilon * WalkEpsilon
  end
  self.lastPos = { pos.X, pos.Y }
  local now, recent = NetLuaUtils.GetGameTime(), 0
  for _, at in ipairs(self.hits) do
    if now - at <= AttackWindow then
      recent = recent + 1
    end
  end
  local doing = (self.walking and 'walking 行走' or 'standing still 停步') .. ' · '
    .. (recent > 0 and ('attacking 攻击 ×' .. recent) or 'not attacking 未攻击')
  local bans = {}
  if self.agent:GetBeBanType(GhoulId, ZuEBanType.All) then bans[#bans + 1] = 'all' end
  if self.agent:GetBeBanType(GhoulId, ZuEBanType.Move) then bans[#bans + 1] = 'move' end
  if self.agent:GetBeBanType(GhoulId, ZuEBanType.Skill) then bans[#bans + 1] = 'skills' end
  self:Text('Behaviour', 'Ghoul 鬼: ' .. doing)
  self:Text('Bans', #bans > 0 and ('banned 禁: ' .. table.concat(bans, ', ')) or 'free to act 无禁制')
end

-- An ember landed on a post: the ghoul attacked.
function Buffs:OnInjury(sample)
  if sample.Guid ~= PostIds[1] and sample.Guid ~= PostIds[2] then
    return
  end
  local now = NetLuaUtils.GetGameTime()
  local kept = {}
  for _, at in ipairs(self.hits) do
    if now - at <= AttackWindow then
      kept[#kept + 1] = at
    end
  end
  kept[#kept + 1] = now
  self.hits = kept
end

local function OnGhoul(data)
  return data ~= nil and data.Owner == GhoulId
end

function Buffs:OnStruck(data)
  if OnGhoul(data) then
    self.icons:Struck(data.BuffGid, data.BuffId, data.Floors, data.Cooling, data.ActiveTimer)
  end
end

function Buffs:OnFloors(data)
  if OnGhoul(data) then
    self.icons:Floors(data.BuffGid, data.Floors)
  end
end

-- The watched buff ended: its numbers now are the "after" column.
function Buffs:OnEnded(data)
  if not OnGhoul(data) then
    return
  end
  self.icons:Ended(data.BuffGid)
  if data.BuffId == self.watched then
    self.watched = nil
    self:After(AfterDelay, function() self.after = self:Read() end)
    self:Text('Report', NetLuaUtils.GetBuffName(data.BuffId) .. ' ended  已结束')
  end
end

function Buffs:Back()
  local viewMgr = NetViewMgr.Instance
  viewMgr:ShowEx(ids.Home, nil, function() viewMgr:Hide(self.id) end)
end

function Buffs:OnHide()
  NetLuaUtils.RemoveListener(Notices.Struck, self.onStruck)
  NetLuaUtils.RemoveListener(Notices.Floors, self.onFloors)
  NetLuaUtils.RemoveListener(Notices.Ended, self.onEnded)
  NetLuaUtils.RemoveListener(InjuryNotice, self.onInjury)
  self.agent:RemoveOwenTimer(self.owner)
  self.agent:OnSettingBattle(false)
  self.agent:OnEnableDuel(false, self.id)
  NetSingle.GetManager(NetBattleController):OnDeleteAgent(self.agent)
  self.yard.SceneObject:SetActive(false)
  self.ghoul = nil
  NetViewMgr.Instance.ViewCamera.ClearFlags = self.uiClear
end

-- The yard lives outside the window, so it goes with the window's object.
function Buffs:Destroy()
  View.Destroy(self)
  self.yard.SceneObject:Destroy()
end

return Buffs
