-- The engine gallery (5002): the hero, the tweens and every control are wired in the template itself; the
-- script gives the window its way back to home. The back key closes it too.
local View = require 'views.base'

local Gallery = View.Extend({})

function Gallery.New(id, trans)
  local self = View.Create(Gallery, id, trans)
  self:OnClick('StageFrame/Back', Gallery.Back)
  return self
end

function Gallery:Back()
  NetViewMgr.Instance:Hide(self.id)
end

return Gallery
