-- The drawing pad (144001): strokes dragged on the sheet are painted into the pad's texture in the chosen
-- colour and size; a tap leaves a dot. Clear wipes the sheet; the pad shows once it has first been cleared.
local View = require 'views.base'
local ui = require 'views.ui'
local Widgets = require 'views.widgets'

-- Palette indices of the pad, and the brush sizes ("_Size" units: a texture is 10,000 wide).
local Colours = { Black = 0, Red = 1, Green = 2, Yellow = 3 }
local Sizes = { Fine = 100, Medium = 200, Broad = 400 }

local Pad = View.Extend({})

function Pad.New(id, trans)
  local self = View.Create(Pad, id, trans)
  self.rect = ui.Find(trans, 'Sheet/Paper/Pad')
  self.driver = ui.Get(trans, 'Sheet/Paper/Pad', DrawDriver)
  for name, index in pairs(Colours) do
    self:OnClick(name, function() self:Colour(name, index) end)
  end
  for name, size in pairs(Sizes) do
    self:OnClick(name, function() self:Size(name, size) end)
  end
  self:OnClick('Clear', Pad.Clear)
  self:OnClick('Back', Pad.Back)
  local listener = NetEventListener.Get(self.rect.SceneObject)
  listener.onBeginDrag = function(e) self:Begin(e) end
  listener.onDrag = function(e) self:Continue(e.Position) end
  listener.onNewClick = function(e) self:Dot(e.Position) end
  self.colour, self.size = 'Black', 'Medium'
  return self
end

function Pad:OnShow(args)
  if not self.awake then
    self.driver:OnAwake()
    self.driver:Clear()
    self.awake = true
  end
  self:Hint()
end

-- Screen points to the pad's own units, origin at its centre.
function Pad:Local(screen)
  local _, point = self.rect:ScreenPointToLocal(screen, NetViewMgr.Instance.ViewCamera)
  return point
end

function Pad:Begin(e)
  self.driver:DrawStart(self:Local(e.PressPosition))
  self.driver:DrawLine(self:Local(e.Position))
end

function Pad:Continue(screen)
  self.driver:DrawLine(self:Local(screen))
end

function Pad:Dot(screen)
  local point = self:Local(screen)
  self.driver:DrawStart(point)
  self.driver:DrawLine(point)
end

function Pad:Colour(name, index)
  self.driver:ChangeColor(index)
  self.colour = name
  self:Hint()
end

function Pad:Size(name, size)
  self.driver:ChangeSize(size)
  self.size = name
  self:Hint()
end

function Pad:Hint()
  self:Text('Sheet/Hint', 'Brush 画笔: ' .. self.colour .. ' · ' .. self.size)
end

function Pad:Clear()
  self.driver:Clear()
end

function Pad:Back()
  NetViewMgr.Instance:Hide(self.id)
  Widgets.ShowStage(true)
end

return Pad
