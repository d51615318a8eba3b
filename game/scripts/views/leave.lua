-- The leave window (6101): asked by the back key where there is nothing left to close, on the login or home.
-- Staying closes it; leaving closes the game.
local View = require 'views.base'
local ids = require 'views.ids'

local Leave = View.Extend({})

function Leave.New(id, trans)
  local self = View.Create(Leave, id, trans)
  self:OnClick('LeavePanel/Stay', Leave.Close)
  self:OnClick('LeavePanel/Leave', function() NetLuaUtils.OnQuit() end)
  return self
end

function Leave:Close()
  NetViewMgr.Instance:Hide(ids.Leave)
end

return Leave
