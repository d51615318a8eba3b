-- The tutorial guide's flow. The native guide keeps the mask, the lifted nodes and the touches; this module says
-- which step comes next and what each one points at. A new player starts it from home's guide button: the elder's
-- story, then a forced step onto the battle button, then in the battle a skippable step onto the jade burst and a
-- banner. Progress is stored in the player's preferences after each step, so the guide picks up where it was
-- after a restart of the scripts, and once it is finished it never comes again.
local ids = require 'views.ids'

local Guide = {}

-- Where the player stands, in the preferences: the number of steps done; Done once finished.
local ProgressKey = 'MorwenGuideProgress'
local Done = 4

-- Step ids (guide ids) in order.
local Story, ToBattle, Burst, Hold = 5401, 5402, 5403, 5404

local GuideFinish, GuideComplete = 1008, 1004

-- The pointing hand, and the hero's model for the portrait.
local Hand = 203016
local HeroModel = 1001

-- Mask types: a forced step lifts its node over a dark mask; any other lets the player tap elsewhere.
local Forced, Skippable = 1, 2

-- Positions of the bubble and the story box: above the node, below it, in the middle.
local Above, Below, Middle = 1, 2, 5

local current

local function Mgr()
  return NetGuideMgr.Instance
end

function Guide.Progress()
  return NetCoreSetting.GetPlayerInt(ProgressKey, 0)
end

function Guide.IsDone()
  return Guide.Progress() >= Done
end

-- Booted with the scripts; registers the steps and listens to the native guide.
function Guide.Start()
  local self = { shown = {} }
  local mgr = Mgr()
  --                    id        alpha delay pos     audio desDelay text                                                      up     gesture
  mgr:ParsingConditions(Story,    1,    0.5,  Below,  0,    0,       '',                                                       false, 0)
  mgr:ParsingConditions(ToBattle, 0,    0.3,  Below,  0,    0.8,     'The wall needs you. Tap Battle.\n城墙需要你，点击战斗。', false, Hand)
  mgr:ParsingConditions(Burst,    0,    0,    Above,  0,    0.8,     'Cast the jade burst! 施放翠爆。',                        false, Hand)
  mgr:ParsingConditions(Hold,     0,    0,    Middle, 0,    0,       '',                                                       false, 0)
  self.onFinish = function(id) Guide.OnGuideFinish(id) end
  self.onComplete = function(id) Guide.OnGuideComplete(id) end
  NetLuaUtils.AddListener(GuideFinish, self.onFinish)
  NetLuaUtils.AddListener(GuideComplete, self.onComplete)
  current = self
  return Guide
end

function Guide.Stop()
  if current == nil then return end
  NetLuaUtils.RemoveListener(GuideFinish, current.onFinish)
  NetLuaUtils.RemoveListener(GuideComplete, current.onComplete)
  current = nil
end

local function Save(progress)
  NetCoreSetting.SetPlayerInt(ProgressKey, progress)
end

-- Home's guide button: the story for a new player; later presses only point at where the guide stands.
function Guide.Begin()
  if current == nil or Guide.IsDone() then return end
  Mgr().IsEnable = true
  if Guide.Progress() == 0 then
    Mgr():OnEnableStory(Story, HeroModel, 1, 'Elder Jade  翠长老',
      'Ghouls are at the jade wall, young guard. Come, I will show you how we hold it.\n食尸鬼已到翠城下，年轻的守卫，随我来。',
      0.03, 0, '')
  else
    Guide.OnViewFinish(ids.Home)
  end
end

-- Every finished show of a view: the step that points into it, when that is where the guide stands.
function Guide.OnViewFinish(id)
  if current == nil or Guide.IsDone() then return end
  local progress = Guide.Progress()
  if id == ids.Home and progress == 1 then
    Mgr().IsEnable = true
    NetGuideLogic.OnEnableMask(ToBattle, Forced, ids.Home, 300, 'Screens/Battle')
  elseif id == ids.Home and progress == 2 then
    -- Back home before the battle step: the hand shows the way again until it is tapped.
    Mgr().IsEnable = true
    NetGuideLogic.OnAddGestures(ids.Home, 'Screens/Battle', Hand)
  elseif id == ids.Battle and progress == 2 then
    Mgr().IsEnable = true
    NetGuideLogic.OnEnableMask(Burst, Skippable, ids.Battle, 800, 'BattleHud/SkillBar/Skill1')
  end
end

-- A step's node was touched: the step completes, and its node goes back where it was.
function Guide.OnGuideFinish(id)
  if id == ToBattle then
    Mgr():OnActiveMaskRaycasts(false)
    Mgr():OnActiveGuide()
  elseif id == Burst then
    Mgr():OnComplete(Burst)
  end
end

function Guide.OnGuideComplete(id)
  local mgr = Mgr()
  if id == Story then
    Save(1)
    mgr:OnActiveMaskRaycasts(false)
    Guide.OnViewFinish(ids.Home)
  elseif id == ToBattle then
    Save(2)
    mgr:OnActiveMaskRaycasts(false)
    NetGuideLogic.OnCleanViewGestures(ids.Home)
  elseif id == Burst then
    Save(3)
    mgr:OnActiveMaskRaycasts(false)
    NetGuideLogic.OnEnableViewTips(Hold, Skippable, 2500,
      'Hold the wall until the ghoul king falls!  守住城墙，直到鬼王倒下！', 'Art/Guide/seal')
  elseif id == Hold then
    Save(Done)
    mgr:OnActiveMaskRaycasts(false)
    mgr.IsEnable = false
  end
end

return Guide
