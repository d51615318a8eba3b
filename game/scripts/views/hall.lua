-- The window hall (5001): opens the tour's windows and keeps a ledger of what each has been through, read
-- from the window manager a few times a second. It shortens the hide release while it is open, so that the
-- fan's release can be watched.
local View = require 'views.base'
local ids = require 'views.ids'
local ledger = require 'views.ledger'

local Hall = View.Extend({})

local RefreshSeconds = 0.2
local HallReleaseDelay = 3
local NetWaitSeconds = 2

local Windows = {
  { id = ids.Scroll, short = 'Scroll', name = 'Scroll 卷轴' },
  { id = ids.Lantern, short = 'Lantern', name = 'Lantern 灯笼' },
  { id = ids.Fan, short = 'Fan', name = 'Fan 折扇' },
  { id = ids.Seal, short = 'Seal', name = 'Seal 印章' },
  { id = ids.Letter, short = 'Letter', name = 'Letter 书信' },
}

function Hall.New(id, trans)
  local self = View.Create(Hall, id, trans)
  self:Text('Name/Title', 'Window hall  窗口大厅')
  for _, window in ipairs(Windows) do
    self:OnClick('Buttons/Open' .. window.short, function() NetViewMgr.Instance:ShowEx(window.id, nil, nil) end)
  end
  self:OnClick('Buttons/HideAll', Hall.HideAll)
  self:OnClick('Buttons/ShowAll', Hall.ShowAll)
  self:OnClick('Buttons/NetWait', Hall.NetWait)
  self:OnClick('Buttons/ClearAll', Hall.ClearAll)
  self:OnClick('Buttons/Back', Hall.Back)
  return self
end

function Hall:OnShow(args)
  local viewMgr = NetViewMgr.Instance
  self.releaseDelay = self.releaseDelay or viewMgr.ReleaseDelay
  viewMgr.ReleaseDelay = HallReleaseDelay
  self:StopTimers()
  self:Every(RefreshSeconds, Hall.Refresh)
end

function Hall:OnHide()
  self:StopTimers()
  self:RestoreDelay()
  self:EndNetWait()
end

function Hall:Destroy()
  View.Destroy(self)
  self:RestoreDelay()
  self:EndNetWait()
end

function Hall:RestoreDelay()
  if self.releaseDelay then
    NetViewMgr.Instance.ReleaseDelay = self.releaseDelay
    self.releaseDelay = nil
  end
end

function Hall:Refresh()
  local viewMgr = NetViewMgr.Instance
  for _, window in ipairs(Windows) do
    local entry = ledger.Of(window.id)
    local state
    if not viewMgr:GetViewSurvive(window.id) then
      state = entry.built == 0 and 'not built 未创建' or 'released 已释放'
    elseif viewMgr:GetViewActive(window.id) then
      state = entry.locked and 'open, locked 打开·锁定' or 'open 打开'
    elseif entry.built == 0 then
      state = 'loading 加载中'
    else
      state = 'kept 保留'
    end
    self:Text('Ledger/' .. window.short .. 'State',
      string.format('%s:  %s   ·  built ×%d', window.name, state, entry.built))
  end
end

-- Everything open goes out of sight but the hall and any locked window.
function Hall:HideAll()
  NetViewMgr.Instance:OnTempActive(false, self.id)
end

function Hall:ShowAll()
  NetViewMgr.Instance:OnTempActive(true, 0)
end

-- Shows the network wait for a moment, as a request to a server would.
function Hall:NetWait()
  if self.netWaitTimer then return end
  NetViewMgr.Instance:ShowEx(ids.NetWait, nil, nil)
  self.netWaitTimer = self:After(NetWaitSeconds, Hall.EndNetWait)
end

function Hall:EndNetWait()
  if self.netWaitTimer then
    self.netWaitTimer = nil
    NetViewMgr.Instance:Hide(ids.NetWait)
  end
end

-- Closes and unloads every view whatever its policy, then opens home and the hall again.
function Hall:ClearAll()
  local viewMgr = NetViewMgr.Instance
  viewMgr:Clear()
  viewMgr:ShowEx(ids.Home, nil, nil)
  viewMgr:ShowEx(ids.WindowHall, nil, nil)
end

-- Leaves the hall with every window closed, locked ones unlocked first.
function Hall:Back()
  local viewMgr = NetViewMgr.Instance
  for _, window in ipairs(Windows) do
    if ledger.Of(window.id).locked then
      viewMgr:CallLuaFunc(window.id, 'Unlock', nil)
    end
    viewMgr:Hide(window.id)
  end
  viewMgr:Hide(self.id)
end

return Hall
