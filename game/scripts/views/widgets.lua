-- The widgets (5501): each panel shows one widget at work. The countdowns start from times that show every
-- range of their mode; the count-up climbs once a second. The gem under the hole's overlay takes taps only
-- through the hole; the switch greys the badge; the bar fills and empties; the bubble grows with its words up
-- to its cap; the round button counts taps inside its circle; the popup closes on a tap outside its card; the
-- brush writes characters no text has shown until they grow the font atlas (event 1011); and the name follows
-- the hero of a small battle field as he walks between two posts, through the field's camera and the window's.
local View = require 'views.base'
local fieldview = require 'views.field'
local ids = require 'views.ids'
local ui = require 'views.ui'

-- Seconds each countdown mode starts from, and the words the bubble cycles through.
local Starts = { [0] = 3725, 3725, 45, 90061, 3725, 90061, 30, 3725, 90000 }
local Words = { 'Hi', 'Hello there', 'Hello there, traveller of the jade court', 'Hi' }

-- The field: the hero and the two posts he walks between (net ids, models, side), where they stand (world
-- units), his run speed (ten-thousandths of a unit a second), how long he heads for one post before turning to
-- the other, and how far above his feet his name stands.
local HeroId, PostIds = 1, { 2, 3 }
local HeroRes, PostRes, Side = 1001, 9600004, 1
local HeroStart, PostPos = { -7, -23 }, { { -9, -23 }, { 9, -23 } }
local HeroSpeed, TurnSeconds, NameHeight = 30000, 7, 5
-- The band of the field shown in the open frame (world y), and how often the field's camera is fitted to the
-- frame again, so that the band stays in it whatever the window's shape.
local BandBottom, BandTop, FitSeconds = -23.8, -15.9, 0.5
local MaxHpKey, UnitHp = 11005001, 1000000

-- The brush: the first character it writes (the start of the ideographs' block past the common ones) and how
-- many new ones it writes a frame.
local FirstGlyph, GlyphsAFrame = 0x5000, 4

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
  self:OnClick('FontPanel/Write', Widgets.Write)
  self.grey, self.taps, self.words, self.fill, self.filling = false, 0, 1, 0.3, 1
  self.bar = ui.Get(trans, 'FillPanel/Frame/Fill', ExtendImage)
  self.badge = ui.Get(trans, 'GreyPanel/Badge', NetImgGrey)
  self:SetUpPopup()
  self.field = trans:Find('WidgetsField')
  self.agent = self.field.SceneObject:GetComponent(NetBattleAgent)
  self.camera = self.field:Find('Camera').SceneObject:GetComponent(Camera)
  self:PlaceField()
  self.glyph, self.growths = FirstGlyph, 0
  self.onFontGrew = function() self:FontGrew() end
  return self
end

-- The field is a piece of world, not of the window: it leaves the window for the battle root, on the world's
-- layer, so that its camera sees it.
local DefaultLayer = 0

function Widgets:PlaceField()
  self.field:SetParent(NetSingle.root.Transform:Find('BattleRoot'), false)
  fieldview.SetLayer(self.field, DefaultLayer)
end

-- The sparks draw just above the window's own canvases, inside the masked window. They are a renderer, not a
-- graphic, so the window's fading does not hide them: they go and come with the window.
local SparksPath, SparkAbove = 'SparkPanel/Window/Sparks', 10

function Widgets:OnShow(args)
  Widgets.shown = self
  -- Home steps away, so that a tap on an empty spot here (or through the popup's catcher) reaches nothing of it.
  NetViewMgr.Instance:Hide(ids.Home)
  self:Active(SparksPath, true)
  local sparks = ui.Get(self.trans, SparksPath, ParticleSystem)
  sparks.SortingOrder = NetViewMgr.Instance:GetViewSorting(self.id) + SparkAbove
  self:StartCounting()
  self:StartField()
  self:Every(0.05, Widgets.StepBar)
  NetLuaUtils.AddListener(ids.Events.UpFontNotice, self.onFontGrew)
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

-- The field's battle runs while the window shows; its camera is the battle's camera, which the name's follower
-- looks through before the window's camera places it.
function Widgets:StartField()
  fieldview.Enter(self, self.agent, self.field)
  self.agent.BattleCamera = self.camera
  self:Every(FitSeconds, Widgets.FitField)
  -- The name waits for the hero, whose model may take frames to load (and then for the pad to close).
  self.stageShown, self.heroReady = true, false
  self:Active('Follower', false)
  for i, pos in ipairs(PostPos) do
    self:Spawn(PostIds[i], PostRes, pos)
  end
  self:Spawn(HeroId, HeroRes, HeroStart, function(root) self:Follow(root) end)
end

-- Sizes and places the field's camera so that the band's bottom shows at the frame's bottom edge, its top at the
-- frame's top edge, and x = 0 at the frame's middle, as the window camera shows the frame.
function Widgets:FitField()
  local frame = ui.Find(self.trans, 'FieldFrame')
  local view = NetViewMgr.Instance.ViewCamera
  local base = frame.Position
  local top = base.Y + frame.SizeDelta.Y * frame.LossyScale.Y
  local low = view:WorldToViewportPoint(base)
  local high = view:WorldToViewportPoint(Vector3.New(base.X, top, base.Z))
  if high.Y - low.Y <= 0 then return end
  local camera = self.camera
  local size = (BandTop - BandBottom) / (high.Y - low.Y) / 2
  camera.OrthographicSize = size
  local x = (0.5 - low.X) * 2 * size * camera.Aspect
  local y = BandBottom + (0.5 - low.Y) * 2 * size
  camera.Transform.Position = Vector3.New(x, y, camera.Transform.Position.Z)
end

function Widgets:Spawn(netId, res, pos, after)
  local agent = self.agent
  agent:OnGenerateEntity(netId, res, Side, '', function(root)
    agent:OnAdjustPosition(netId, pos[1], pos[2])
    agent:OnInitAttribute(netId, { [MaxHpKey] = UnitHp })
    if after then
      after(root)
    end
  end)
end

-- The hero walks to one post and then the other, and the name keeps over his head.
function Widgets:Follow(hero)
  self.agent:OnUpToInitSpeed(HeroId, HeroSpeed)
  -- The first turn, at once, heads for the far post.
  self.post = 1
  self:Every(TurnSeconds, Widgets.Turn)
  self.heroReady = true
  self:Active('Follower', self.stageShown)
  local follow = ui.Get(self.trans, 'Follower', NetTouchFollow)
  follow.gameCamera = self.agent.BattleCamera
  follow.viewCamera = NetViewMgr.Instance.ViewCamera
  follow:OnInit(hero.SceneObject, NameHeight)
end

function Widgets:Turn()
  self.post = 3 - self.post
  self.agent:OnSetAstarTarget(HeroId, PostIds[self.post])
end

-- Four characters no text has shown yet, each frame, until the atlas grows.
function Widgets:Write()
  if self.writing then return end
  self.writing = true
  self:Text('FontPanel/Grew', 'Writing 书写中…')
  self.writer = self:Every(0, Widgets.WriteMore)
end

function Widgets:WriteMore()
  local glyphs = {}
  for i = 1, GlyphsAFrame do
    glyphs[i] = utf8.char(self.glyph)
    self.glyph = self.glyph + 1
  end
  self:Text('FontPanel/Write/Label', table.concat(glyphs))
end

-- Event 1011: the font's atlas grew, and every text of the font was rebuilt at the end of the frame.
function Widgets:FontGrew()
  self.growths = self.growths + 1
  self:Text('FontPanel/Grew', 'Font atlas grew 字库扩充 ×' .. self.growths)
  if self.writing then
    self.writing = false
    NetLuaUtils.RemoveTimer(self.writer)
  end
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

-- The field draws over every window, so it steps off while the popup's shade lies over the window.
function Widgets:OpenPopup()
  self.popup.SceneObject:SetActive(true)
  self:Text('PopupPanel/Closed', '')
  Widgets.ShowStage(false)
end

function Widgets:ClosePopup(note)
  self.popup.SceneObject:SetActive(false)
  self:Text('PopupPanel/Closed', note or 'Closed by a tap outside\n点外关闭')
  Widgets.ShowStage(true)
end

-- The field's camera draws over every window, so the field and the name step off while the pad lies on top.
function Widgets:OpenPad()
  Widgets.ShowStage(false)
  NetViewMgr.Instance:ShowEx(ids.Pad, nil, nil)
end

function Widgets.ShowStage(shown)
  local self = Widgets.shown
  if self == nil then return end
  self.stageShown = shown
  self.camera.SceneObject:SetActive(shown)
  self:Active('Follower', shown and self.heroReady)
end

-- Home, or first the open popup: the back key closes what lies on top.
function Widgets:Back()
  if self.popup.SceneObject.ActiveSelf then
    self:ClosePopup('Closed by the back key\n返回键关闭')
    return
  end
  local viewMgr = NetViewMgr.Instance
  viewMgr:ShowEx(ids.Home, nil, function() viewMgr:Hide(ids.Widgets) end)
end

function Widgets:OnHide()
  Widgets.shown = nil
  -- A hidden view only fades its canvases; the sparks are no canvas and would go on drawing over home.
  self:Active(SparksPath, false)
  self.writing = false
  self:StopTimers()
  NetLuaUtils.RemoveListener(ids.Events.UpFontNotice, self.onFontGrew)
  self.agent.BattleCamera = nil
  self.camera.SceneObject:SetActive(true)
  fieldview.Leave(self, self.agent, self.field)
end

-- The field lives outside the window, so it goes with the window's object.
function Widgets:Destroy()
  View.Destroy(self)
  self.field.SceneObject:Destroy()
end

return Widgets
