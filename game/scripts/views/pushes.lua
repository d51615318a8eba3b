-- The chat push of the game connection, shared by the screens that open one. Each opening makes a new
-- connection, so the push is bound by the screen that opened the current one and let go when that screen
-- goes; a screen whose connection was replaced since leaves the newer one alone.
local Pushes = {}

local owner = nil

function Pushes.Bind(net, screen, route, listener)
  net:OnBindingEvent(route, listener)
  owner = screen
end

function Pushes.Release(net, screen, route)
  if owner ~= screen then return end
  owner = nil
  net:OnCleanEventListeners(route)
end

return Pushes
