-- What every view's script shares: its id and root, its texts and buttons, and timers that end with it.
local ui = require 'views.ui'

local View = {}
View.__index = View

-- A view class whose methods fall back on those of View.
function View.Extend(class)
  class.__index = class
  return setmetatable(class, { __index = View })
end

function View.Create(class, id, trans)
  return setmetatable({ id = id, trans = trans, owner = NetLuaUtils.GetTimeGuid() }, class)
end

function View:Text(path, text)
  ui.SetText(self.trans, path, text)
end

function View:Active(path, active)
  ui.SetActive(self.trans, path, active)
end

-- Calls method(self) on each click of the button at path.
function View:OnClick(path, method)
  ui.OnClick(self.trans, path, function() method(self) end)
end

function View:After(seconds, method)
  return NetLuaUtils.AddOnceTimer(function() method(self) end, seconds, self.owner)
end

function View:Every(seconds, method)
  return NetLuaUtils.AddLoopTimer(function()
    method(self)
    return true
  end, 0, seconds, 0, self.owner)
end

function View:StopTimers()
  NetLuaUtils.RemoveOwenTimer(self.owner)
end

function View:OnShow(args) end

function View:OnFinish() end

function View:OnHide() end

function View:OnSimpleUnLock(state) end

-- The view's object is about to go.
function View:Destroy()
  self:StopTimers()
end

return View
