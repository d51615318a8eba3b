-- The online screen (5003): the game server in play and the host's simulated services. Opening it connects
-- to the server the app names and logs in; chat is a request whose line comes back as a push to everyone;
-- kick asks the server to throw this player out; reconnect joins again on the same connection. Web asks the
-- action-point address through a web helper; login and pay go through the host, which asks the player on a
-- panel that says they are simulated. Each ledger line says what last came back.
local View = require 'views.base'
local ids = require 'views.ids'
local Pushes = require 'views.pushes'

local Online = View.Extend({})

local PlayerName = 'traveller'
local LoginRoute = 'connector.entryHandler.login'
local ChatRoute = 'chat.chatHandler.send'
local KickRoute = 'chat.chatHandler.kick'
local ChatPush = 'onChat'
local PayChannelWebApp = 3

local function Field(msg, name)
  if msg == nil then return nil end
  return msg[name]
end

function Online.New(id, trans)
  local self = View.Create(Online, id, trans)
  self.net = NetSingle.GetManager(NetClientCore)
  self.lines = 0
  self.pays = 0
  self:Text('Name/Title', 'Online  联网')
  self:OnClick('Actions/Chat', Online.Chat)
  self:OnClick('Actions/Kick', Online.Kick)
  self:OnClick('Actions/Reconnect', Online.Reconnect)
  self:OnClick('Actions/WebGet', Online.WebGet)
  self:OnClick('Actions/SimLogin', Online.SimLogin)
  self:OnClick('Actions/SimPay', Online.SimPay)
  self:OnClick('Back', Online.Back)
  self.listeners = {
    -- Only this screen's own connection logs in here; the chat makes one of its own.
    [ids.Events.ClientConnectSucceed] = function(param) if param == 'online' then self:Connected() end end,
    [ids.Events.ClientDisconnect] = function() self:Line('State', 'State 状态: disconnected 已断开') end,
    [ids.Events.ClientKickEvent] = function() self:Line('State', 'State 状态: kicked by the server 被踢出') end,
    [ids.Events.NetMsgError] = function() self:Line('Answer', 'Answer 回复: not connected, nothing sent') end,
    [ids.Events.WebMsgError] = function(text) self:Line('Web', 'Web 网页: failed (10006) ' .. tostring(text)) end,
    [ids.Events.WeChatLoginNotice] = function(code) self:Line('Login', 'Login 登录: code ' .. tostring(code)) end,
    [ids.Events.FocusChanged] = function(focused) self:Focus(focused) end,
  }
  for event, listener in pairs(self.listeners) do
    NetLuaUtils.AddListener(event, listener)
  end
  return self
end

function Online:Line(path, text)
  self:Text('Ledger/' .. path, text)
end

function Online:OnShow(args)
  if not NetServerAddress.IsKnown then
    self:Line('Server', 'Server 服务器: none named')
    return
  end
  self:Line('Server', 'Server 服务器: ' .. NetServerAddress.Host .. ':' .. NetServerAddress.Port)
  self:Line('State', 'State 状态: connecting 连接中')
  self.net:OnInitClient(NetServerAddress.Host, NetServerAddress.Port, '', '{}', 'online')
  Pushes.Bind(self.net, self, ChatPush, function(notice, msg, body)
    if self.gone then return end
    self:Line('Push', 'Push 推送: ' .. tostring(Field(msg, 'from')) .. ': ' .. tostring(Field(msg, 'text')))
  end)
end

function Online:Connected()
  self:Line('State', 'State 状态: connected, logging in 已连接')
  self.net:OnSendMsg(LoginRoute, '{"name":"' .. PlayerName .. '"}', function(msg)
    if self.gone then return end
    local user = Field(msg, 'user')
    self:Line('State', 'State 状态: logged in as ' .. tostring(Field(user, 'name')) .. ' #' .. tostring(Field(user, 'id')))
  end)
end

function Online:Chat()
  self.lines = self.lines + 1
  local text = 'hello ' .. self.lines
  self.net:OnSendMsg(ChatRoute, '{"text":"' .. text .. '"}', function(msg)
    self:Line('Answer', 'Answer 回复: chat code ' .. tostring(Field(msg, 'code')))
  end)
end

function Online:Kick()
  self.net:OnSendMsg(KickRoute, '{"name":"' .. PlayerName .. '"}', function(msg)
    self:Line('Answer', 'Answer 回复: kick code ' .. tostring(Field(msg, 'code')))
  end)
end

-- Joins again on the same connection; refused while it is still up.
function Online:Reconnect()
  local ok = pcall(function()
    self.net:OnReconnection(NetServerAddress.Host, NetServerAddress.Port, '{}', 'online')
  end)
  if ok then
    self:Line('State', 'State 状态: reconnecting 重连中')
  else
    self:Line('State', 'State 状态: still connected, no reconnect')
  end
end

function Online:WebGet()
  local mobile = NetMobileHandler.Instance
  self:Line('Web', 'Web 网页: asking ' .. mobile.ConstUrl)
  mobile:OnSendUrl(mobile.ConstUrl, function(text)
    self:Line('Web', 'Web 网页: answered ' .. string.len(text) .. ' characters')
  end)
end

function Online:SimLogin()
  self:Line('Login', 'Login 登录: asked the host')
  NetMobileHandler.Instance:OnHikeWx()
end

-- The pay page takes the player out of the game; focus comes back when it closes.
function Online:SimPay()
  self.pays = self.pays + 1
  self:Line('Pay', 'Pay 支付: order ' .. self.pays .. ' sent to the host')
  NetMobileHandler.Instance:OnMobilePay(PayChannelWebApp, 'order-' .. self.pays)
end

function Online:Focus(focused)
  if focused then
    self:Line('Pay', 'Pay 支付: order ' .. self.pays .. ' done, focus back 已返回')
  else
    self:Line('Pay', 'Pay 支付: order ' .. self.pays .. ' open, focus away 已离开')
  end
end

function Online:Back()
  NetViewMgr.Instance:Hide(self.id)
end

function Online:Destroy()
  self.gone = true
  Pushes.Release(self.net, self, ChatPush)
  for event, listener in pairs(self.listeners) do
    NetLuaUtils.RemoveListener(event, listener)
  end
  View.Destroy(self)
end

return Online
