-- What the tour's windows share: a banner, a note on how the window is released, what it has been through,
-- and buttons that raise it to the top slot of its layer, lock it in place and close it.
local View = require 'views.base'
local ledger = require 'views.ledger'

local Window = View.Extend({})

-- The highest of a layer's six slots.
local TopSlot = 5

-- A window class. spec: short (the prefix of its buttons' names), title, policy (a note on its release),
-- and hold (seconds a show is held before it finishes; nil for none).
function Window.Define(spec)
  local class = setmetatable({ spec = spec }, { __index = Window })
  class.__index = class
  function class.New(id, trans)
    local self = View.Create(class, id, trans)
    self.entry = ledger.Of(id)
    self.entry.built = self.entry.built + 1
    self.entry.locked = false
    self.entry.raised = false
    self.locked = false
    self:Text('Body/Heading/Title', spec.title)
    self:Text('Body/Policy', spec.policy)
    self:OnClick('Body/' .. spec.short .. 'Top', Window.Raise)
    self:OnClick('Body/' .. spec.short .. 'Lock', Window.ToggleLock)
    self:OnClick('Body/' .. spec.short .. 'Close', Window.Close)
    return self
  end
  return class
end

function Window:OnShow(args)
  self.entry.shown = self.entry.shown + 1
  self.note = nil
  local hold = self.spec.hold
  if hold then
    -- The show finishes only when the hold is let go; until then the wait view covers the screen.
    local viewMgr = NetViewMgr.Instance
    viewMgr:AddRetainCount(self.id)
    self:After(hold, function() viewMgr:MinusRetainCount(self.id) end)
    self.note = string.format('Prepared for %.1f s before it showed.\n显示前准备了%.1f秒。', hold, hold)
  end
  self:Tell()
end

function Window:OnSimpleUnLock(state)
  self.note = state and 'Shown again.  再次显示。' or 'Hidden for a while.  暂时隐藏。'
  self:Tell()
end

function Window:Raise()
  -- Moves only upwards: a window already in the top slot stays where it is.
  NetViewMgr.Instance:SetViewTopRoot(self.id, NetViewLayer.PopView, TopSlot)
  self.entry.raised = true
  self.note = 'Raised to the top slot.  已置顶。'
  self:Tell()
end

-- A locked window keeps its place on screen: hiding everything passes it by, and it cannot be closed.
function Window:ToggleLock()
  local viewMgr = NetViewMgr.Instance
  self.locked = not self.locked
  self.entry.locked = self.locked
  viewMgr:SimpleActive(self.id, not self.locked)
  self:Text('Body/' .. self.spec.short .. 'Lock/Label', self.locked and 'Unlock 解锁' or 'Lock 锁定')
  self.note = self.locked and 'Locked in place.  已锁定。' or 'Unlocked.  已解锁。'
  self:Tell()
end

function Window:Unlock()
  if self.locked then
    self:ToggleLock()
  end
end

function Window:Close()
  if self.locked then
    self.note = 'Unlock it before closing.  请先解锁再关闭。'
    self:Tell()
    return
  end
  NetViewMgr.Instance:Hide(self.id)
end

function Window:Tell()
  local entry = self.entry
  local story = string.format('Built ×%d 创建%d次 · shown ×%d 显示%d次', entry.built, entry.built, entry.shown, entry.shown)
  if self.note then
    story = story .. '\n' .. self.note
  end
  self:Text('Body/Story', story)
end

return Window
