-- The widgets (5501): each panel shows one widget at work. The countdowns start from times that show every
-- range of their mode; the count-up climbs once a second. The gem under the hole's overlay takes taps only
-- through the hole; the switch greys the badge; the bar fills and empties; the bubble grows with its words up
-- to its cap; the round button counts taps inside its circle; the popup closes on a tap outside its card;
-- and the name follows the hero walking to and fro on the stage below.
local View = require 'views.base'
local ids = require 'views.ids'
local ui = require 'views.ui'

-- Seconds each countdown mode starts from, and the words the bubble cycles through.
local Starts = { [0] = 3725, 3725, 45, 90061, 3725, 90061, 30, 3725, 90000 }
local Words = { 'Hi', 'Hello there', 'Hello there, traveller of the jade court', 'Hi' }

-- The hero's walk: from x = -3.4 to 3.4 and back, this many world units a tick of TickSeconds.
local WalkFrom, WalkTo, WalkStep, TickSeconds = -3.4, 3.4, 0.06, 1 / 30
local NameHeight = 2.25

local Widgets = View.Extend({})

function Widgets.New(id, trans)
  local self = View.Create(Widgets, id, trans)
  self:Text('Name/Title', 'Widgets  部件')
  self:OnClick('Back', Widgets.Back)
  self:OnClick('Pad', Widgets.OpenPad)
  self:OnClick('GreyPanel/Switch', Widgets.SwitchGrey)
  self:OnClick('BubblePanel/Longer', Widgets.Longer)
  self:OnClick('PopupPanel/Open', Widgets.OpenPopup)
  self:OnClick('HolePanel/Gem', Widgets.GemTapped)
  self:OnClick('HolePanel/Cover/Overlay', Widgets.OverlayTapped)
  self:OnClick('RoundPanel/Round', Widgets.RoundTapped)
  self.grey, self.taps, self.words, self.fill, self.filling = false, 0, 1, 0.3, 1
  self.bar = ui.Get(trans, 'FillPanel/Frame/Fill', ExtendImage)
  self.badge = ui.Get(trans, 'GreyPanel/Badge', NetImgGrey)
  self:SetUpPopup()
  return self
end

-- The sparks draw just above the window's own canvases, inside the masked window.
local SparkAbove = 10

function Widgets:OnShow(args)
  Widgets.shown = self
  local sparks = ui.Get(self.trans, 'SparkPanel/Window/Sparks', ParticleSystem)
  sparks.SortingOrder = NetViewMgr.Instance:GetViewSorting(self.id) + SparkAbove
  self:Active('SparkPanel/Window/Sparks', true)
  self:StartCounting()
  self:StartFollowing()
  self:Every(0.05, Widgets.StepBar)
end

function Widgets:StartCounting()
  for mode = 0, 8 do
    local countdown = ui.Get(self.trans, 'Countdowns/Mode' .. mode .. '/Time', NetCountdown)
    countdown.str = mode == 3 and '' or (mode .. ' · ')
    countdown:OnStartCountdown(mode, Starts[mode], nil)
  end
  local countup = ui.Get(self.trans, 'Countdowns/Countup/Time', NetCountup)
  countup.txt = ui.Get(self.trans, 'Countdowns/Countup/Time', UiText)
  countup.txtStart = 'Up 计时 '
  countup.mode = 1
  countup.countup = 0
end

function Widgets:StartFollowing()
  local follow = ui.Get(self.trans, 'Follower', NetTouchFollow)
  local walker = follow.target
  follow.gameCamera = walker.Transform.Parent:Find('Camera').SceneObject:GetComponent(Camera)
  follow.viewCamera = NetViewMgr.Instance.ViewCamera
  follow:OnInit(walker, NameHeight)
  self.walker, self.step = walker.Transform, WalkStep
  self:Every(TickSeconds, Widgets.Walk)
end

-- To and fro, facing the way he goes.
function Widgets:Walk()
  local p = self.walker.Position
  local x = p.X + self.step
  if x > WalkTo or x < WalkFrom then
    self.step = -self.step
    local s = self.walker.LocalScale
    self.walker.LocalScale = Vector3.New(-s.X, s.Y, s.Z)
  end
  self.walker.Position = Vector3.New(x, p.Y, p.Z)
end

function Widgets:StepBar()
  self.fill = self.fill + 0.02 * self.filling
  if self.fill >= 1 or self.fill <= 0 then
    self.filling = -self.filling
    self.fill = math.max(0, math.min(1, self.fill))
  end
  self.bar.FillAmount = self.fill
  self:Text('FillPanel/Percent', math.floor(self.fill * 100 + 0.5) .. '%')
end

function Widgets:SwitchGrey()
  self.grey = not self.grey
  self.badge.IsGrey = self.grey
  self:Text('GreyPanel/Switch/Label', self.grey and 'Colour 还原' or 'Grey 置灰')
end

function Widgets:Longer()
  self.words = self.words % #Words + 1
  self:Text('BubblePanel/Bubble/Words', Words[self.words])
end

function Widgets:GemTapped()
  self:Text('HolePanel/Said', 'Through the hole 穿过')
end

function Widgets:OverlayTapped()
  self:Text('HolePanel/Said', 'The overlay 遮罩')
end

function Widgets:RoundTapped()
  self.taps = self.taps + 1
  self:Text('RoundPanel/Taps', 'Taps ' .. self.taps)
end

-- The popup's catcher lets every tap through; one that starts outside the card closes it.
function Widgets:SetUpPopup()
  self.popup = ui.Find(self.trans, 'Popup')
  local ignore = NetTouchIgnore.Get(self.popup.SceneObject)
  ignore:OnInit(ui.Find(self.popup, 'Card').SceneObject, function() self:ClosePopup() end)
end

function Widgets:OpenPopup()
  self.popup.SceneObject:SetActive(true)
  self:Text('PopupPanel/Closed', '')
end

function Widgets:ClosePopup(note)
  self.popup.SceneObject:SetActive(false)
  self:Text('PopupPanel/Closed', note or 'Closed by a tap outside 点外关闭')
end

-- The stage's camera draws over every window, so the hero and his name step off while the pad lies on top.
function Widgets:OpenPad()
  Widgets.ShowStage(false)
  NetViewMgr.Instance:ShowEx(ids.Pad, nil, nil)
end

function Widgets.ShowStage(shown)
  local self = Widgets.shown
  if self == nil or self.walker == nil then return end
  self.walker.SceneObject:SetActive(shown)
  self:Active('Follower', shown)
end

-- Home, or first the open popup: the back key closes what lies on top.
function Widgets:Back()
  if self.popup.SceneObject.ActiveSelf then
    self:ClosePopup('Closed by the back key 返回键关闭')
    return
  end
  local viewMgr = NetViewMgr.Instance
  viewMgr:ShowEx(ids.Home, nil, function() viewMgr:Hide(ids.Widgets) end)
end

function Widgets:OnHide()
  Widgets.shown = nil
  -- A hidden view only fades its canvases; the sparks are no canvas and would go on drawing over home.
  self:Active('SparkPanel/Window/Sparks', false)
  self:StopTimers()
end

return Widgets
