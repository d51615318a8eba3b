-- The wardrobe (9700500): the hero from the model pool, dressed part by part. Each of the three buttons moves
-- one part to its next variant ("hair/2" takes the place of "hair/1"); the outfit puts on the third of every
-- part at once; restore shows his first look again. The model goes back to the pool when the window closes.
-- His breathing motion sends clip events, shown below the stage.
local View = require 'views.base'
local ids = require 'views.ids'

local ModelId = 9700001
local Variants = 3
local Parts = { 'hair', 'cape', 'sword' }
local Outfit = { 'hair/3', 'cape/3', 'sword/3' }
local FirstLook = { 'hair/1', 'cape/1', 'sword/1' }
local KindNames = { [0] = 'none', [1] = 'int', [2] = 'float', [3] = 'string' }

local DefaultLayer = 0

local Wardrobe = View.Extend({})

local function SetLayer(trans, layer)
  trans.SceneObject.Layer = layer
  for i = 0, trans.ChildCount - 1 do
    SetLayer(trans:GetChild(i), layer)
  end
end

function Wardrobe.New(id, trans)
  local self = View.Create(Wardrobe, id, trans)
  self:Text('Name/Title', 'Wardrobe  衣橱')
  for _, part in ipairs(Parts) do
    self:OnClick(part:sub(1, 1):upper() .. part:sub(2), function() self:Next(part) end)
  end
  self:OnClick('Outfit', Wardrobe.PutOnOutfit)
  self:OnClick('Restore', Wardrobe.Restore)
  self:OnClick('Back', Wardrobe.Back)
  self.events = 0
  -- The stage is a piece of world, not of the window: it leaves the window and shows only while the window does.
  self.stage = trans:Find('Stage')
  self.stage:SetParent(nil, false)
  SetLayer(self.stage, DefaultLayer)
  self.stage.SceneObject:SetActive(false)
  self.onClip = function(t) self:ShowClip(t) end
  NetLuaUtils.AddListener(ids.Events.AnimationEventNotice, self.onClip)
  self:Text('Clip', 'Clip events 片段事件: waiting')
  return self
end

function Wardrobe:OnShow()
  self.stage.SceneObject:SetActive(true)
  self:Dress()
  if self.model ~= nil then return end
  NetMixAndMatchSkinAgent.Instance:LoadMonsterByPool(ModelId, function(model)
    self:Stand(model)
  end)
end

-- Puts the model on the stage's spot, in the view's world.
function Wardrobe:Stand(model)
  model:SetParent(self.stage:Find('Spot'), false)
  SetLayer(model, DefaultLayer)
  model.SceneObject:SetActive(true)
  -- A model from the pool keeps the parts it last wore; it starts again from the first ones.
  NetMixAndMatchSkinAgent.Instance:OnUpCharacterSkin(ModelId, model, FirstLook)
  self.model = model
  self:Dress()
end

-- The variant each part wears, from the first look on.
function Wardrobe:Dress()
  self.worn = self.worn or { hair = 1, cape = 1, sword = 1 }
  self:ShowParts()
end

function Wardrobe:Next(part)
  if self.model == nil then return end
  self.worn[part] = self.worn[part] % Variants + 1
  NetMixAndMatchSkinAgent.Instance:OnUpCharacterSkin(ModelId, self.model, part .. '/' .. self.worn[part])
  self:ShowParts()
end

function Wardrobe:PutOnOutfit()
  if self.model == nil then return end
  NetMixAndMatchSkinAgent.Instance:OnUpCharacterSkin(ModelId, self.model, Outfit)
  for _, part in ipairs(Parts) do self.worn[part] = Variants end
  self:ShowParts()
end

-- The first look shows again; the parts chosen before stay the base of the next swap, as the agent keeps them.
function Wardrobe:Restore()
  if self.model == nil then return end
  NetMixAndMatchSkinAgent.Instance:OnRestoreSkin(ModelId, self.model)
  self.restored = true
  self:ShowParts()
end

function Wardrobe:ShowParts()
  if self.restored then
    self.restored = false
    self:Text('Parts', 'Parts 部件: hair/1 · cape/1 · sword/1  (first look 初始)')
    return
  end
  local worn = self.worn
  self:Text('Parts', string.format('Parts 部件: hair/%d · cape/%d · sword/%d', worn.hair, worn.cape, worn.sword))
end

function Wardrobe:ShowClip(t)
  if self.model == nil or t.Root == nil then return end
  self.events = self.events + 1
  local value = t.Type == 0 and '' or (' ' .. tostring(t.Value))
  self:Text('Clip', string.format('Clip events 片段事件: %d · last %s%s', self.events, KindNames[t.Type] or '?', value))
end

function Wardrobe:Back()
  NetViewMgr.Instance:Hide(self.id)
end

function Wardrobe:OnHide()
  self:PushModel()
  self.stage.SceneObject:SetActive(false)
end

function Wardrobe:PushModel()
  if self.model == nil then return end
  NetMixAndMatchSkinAgent.Instance:PushMonsterByPool(ModelId, self.model)
  self.model = nil
  self.worn = nil
end

function Wardrobe:Destroy()
  NetLuaUtils.RemoveListener(ids.Events.AnimationEventNotice, self.onClip)
  self:PushModel()
  self.stage.SceneObject:Destroy()
  View.Destroy(self)
end

return Wardrobe
