-- The login view (2001): the way into the game. Home opens over it, and the login goes once home is up.
local View = require 'views.base'
local ids = require 'views.ids'

local Login = View.Extend({})

function Login.New(id, trans)
  local self = View.Create(Login, id, trans)
  self:Text('Name/Title', 'Morwen  墨文')
  self:OnClick('Welcome/Enter', Login.Enter)
  return self
end

function Login:Enter()
  local viewMgr = NetViewMgr.Instance
  viewMgr:ShowEx(ids.Home, nil, function() viewMgr:Hide(ids.Login) end)
end

return Login
