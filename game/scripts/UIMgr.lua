-- The scripts' side of the window manager: one script object for each view whose object exists, told of
-- every step of its life, and the back key, which closes the window on top when it may be closed.
local ids = require 'views.ids'
local registry = require 'views.registry'

UIMgr = {}
UIMgr.__index = UIMgr

function UIMgr.New()
  return setmetatable({ views = {}, open = {} }, UIMgr)
end

function UIMgr:Init()
  self.onBack = function() self:CloseTop() end
  NetLuaUtils.AddListener(ids.Events.InitiativeExit, self.onBack)
end

function UIMgr:OnInit(id, trans)
  local class = registry.ClassOf(id)
  if class == nil then
    error('view ' .. id .. ' has no script module')
  end
  self.views[id] = class.New(id, trans)
end

function UIMgr:OnShow(id, preID, args)
  self:MarkOpen(id, true)
  local view = self.views[id]
  if view then view:OnShow(args) end
end

function UIMgr:OnFinish(id)
  local view = self.views[id]
  if view then view:OnFinish() end
  require('guide').OnViewFinish(id)
end

function UIMgr:OnHide(id)
  self:MarkOpen(id, false)
  local view = self.views[id]
  if view then view:OnHide() end
end

function UIMgr:OnSimpleUnLock(id, state)
  local view = self.views[id]
  if view then view:OnSimpleUnLock(state) end
end

function UIMgr:UnloadFree(id)
  local view = self.views[id]
  self.views[id] = nil
  self:MarkOpen(id, false)
  if view then view:Destroy() end
end

function UIMgr:OnDestroy()
  NetLuaUtils.RemoveListener(ids.Events.InitiativeExit, self.onBack)
  for _, view in pairs(self.views) do
    view:Destroy()
  end
  self.views = {}
  self.open = {}
end

function UIMgr:CallLuaFunc(id, luaFuncName, args)
  self:Call(id, luaFuncName, args)
end

function UIMgr:CallLuaFuncFloat(id, luaFuncName, args)
  self:Call(id, luaFuncName, args)
end

function UIMgr:Call(id, name, value)
  local view = self.views[id]
  local method = view and view[name]
  if type(method) ~= 'function' then
    error('view ' .. id .. " has no function '" .. tostring(name) .. "'")
  end
  method(view, value)
end

-- Views in the order they were shown, the latest last; a view shown again moves to the end.
function UIMgr:MarkOpen(id, isOpen)
  for i = #self.open, 1, -1 do
    if self.open[i] == id then table.remove(self.open, i) end
  end
  if isOpen then table.insert(self.open, id) end
end

-- The back key closes the latest view when it may be closed that way and is not locked in place. A view with a
-- way back of its own goes that way, so that a screen which hid home brings it back.
function UIMgr:CloseTop()
  for i = #self.open, 1, -1 do
    local id = self.open[i]
    if not ids.IsWait(id) then
      local viewMgr = NetViewMgr.Instance
      local view = self.views[id]
      if viewMgr:IsInitiativeExit(id) and not (view and view.locked) then
        if view and view.Back then view:Back() else viewMgr:Hide(id) end
      end
      return
    end
  end
end
