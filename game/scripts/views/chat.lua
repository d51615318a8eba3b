-- The chat (5301): lines typed here go to the game server, which pushes each line back to every player, and the
-- pushes fill a list of rows of measured height. Row labels draw emoji codes from the atlas, underline links
-- and keep punctuation off the start of a wrapped line. Chat text comes from other players, so the labels take
-- any markup, broken or not. While the field is edited the input panel rises over a simulated keyboard, and the
-- content keeps clear of a simulated notch (a desktop window has neither).
local View = require 'views.base'
local ui = require 'views.ui'
local ids = require 'views.ids'
local Pushes = require 'views.pushes'

local Chat = View.Extend({})

local PlayerName = 'traveller'
local LoginRoute = 'connector.entryHandler.login'
local ChatRoute = 'chat.chatHandler.send'
local ChatPush = 'onChat'
-- The folder whose bundle holds the emoji table "Data/emoji".
local EmojiTables = 'Data'
local EmojiArt = 'Art/Emoji/faces'

-- How the rows run, as the lists number it: downwards.
local Downwards = 2
local RowGap = 12
-- A row's width, and what it adds around its label's text (the label's margins and a little air).
local RowWidth = 940
local RowPadding = 44
-- The rows' margin inside the list, canvas units.
local RowInset = 20
-- Height the panel rises to above the keyboard, canvas units; the simulated keyboard adds its own 300.
local PanelLift = 260
-- The simulated notch as a share of the screen's height.
local NotchShare = 0.05

-- What the chat shows before anyone speaks: notices with emoji and links, a long line that wraps at a comma,
-- and a line as a careless player might send it.
local Notices = {
  '<color=#e8c36a>Herald 传令</color>: Welcome to the jade court chat [e01] Be kind, traveller.',
  '<color=#7fd1a8>Elder 长老</color>: The <a href=north-gate>north gate map</a> is open, and <a href=river>the river quest</a> waits for brave hands [e08]',
  '<color=#e0704f>Scout 斥候</color>: 前方山路崎岖难行，夜里风大，记得带上灯笼[e08]，结伴而行，天亮之前切莫独自出城！',
  '<color=#9fb3d9>Stranger 陌生人</color>: <color=red>unclosed, [nope] unknown, </a> stray and <a href=x>open [e05]',
}

local function Escape(text)
  return (text:gsub('[%c"\\]', function(c)
    if c == '"' then return '\\"' end
    if c == '\\' then return '\\\\' end
    return string.format('\\u%04x', string.byte(c))
  end))
end

local function Field(msg, name)
  if msg == nil then return nil end
  return msg[name]
end

function Chat.New(id, trans)
  local self = View.Create(Chat, id, trans)
  self.net = NetSingle.GetManager(NetClientCore)
  self.lines = {}
  for _, line in ipairs(Notices) do self.lines[#self.lines + 1] = line end
  self:Text('Safe/Name/Title', 'Chat  聊天')
  self:Text('Safe/Link', 'Connecting 连接中…')
  self:OnClick('Safe/Back', Chat.Back)
  self:OnClick('InputPanel/Send', Chat.Send)
  self:OnClick('InputPanel/Smile', Chat.AddSmile)

  self.field = ui.Get(trans, 'InputPanel/Field', InputField)
  self.field.Submitted:AddListener(function() self:Send() end)
  local panel = ui.Find(trans, 'InputPanel')
  self.keyboard = NetChatViewAdaptMobileKeyBoard.Create(panel, self.field)
  self.keyboard.EnableAdapt = true
  self.keyboard.BottomHeight = PanelLift

  self.rows = ui.Get(trans, 'Safe/Rows', NetViewLoopScroll)
  self.rows.onInitializeItem = function(go, index) self:Fill(go, index) end
  self.rows.LeftSpacing, self.rows.TopSpacing = RowInset, -RowInset

  self.listeners = {
    -- Only the chat's own connection logs in here; the online screen makes one of its own.
    [ids.Events.ClientConnectSucceed] = function(param) if param == 'chat' then self:Connected() end end,
    [ids.Events.ClientDisconnect] = function() self:Text('Safe/Link', 'Offline 已断开') end,
    [ids.Events.NetMsgError] = function() self:Text('Safe/Link', 'Not connected, nothing sent 未连接') end,
    -- New characters grew a font's glyph atlas; the rows were measured again and say how often it happened.
    [ids.Events.UpFontNotice] = function()
      self.atlasGrowths = (self.atlasGrowths or 0) + 1
      self:Text('Safe/Atlas', 'Font atlas grew 字库扩充 ×' .. self.atlasGrowths)
    end,
  }
  for event, listener in pairs(self.listeners) do
    NetLuaUtils.AddListener(event, listener)
  end

  -- The emoji table must be there before the first rich text is set, and the atlas before it is drawn.
  NetLuaUtils.LoadBundlesAsset('String', EmojiTables, false, true, function()
    NetLuaUtils.Load('Sprite', EmojiArt, function(args)
      NetEmojiText.EmojiSprite = args[1]
      ui.Get(trans, 'InputPanel/Smile/Face', NetEmojiText).text = '[e01]'
      self.rows:OnInit(#self.lines, RowGap, 0, Downwards, 1)
      self.rows:SetViewNormalizedPosition(0)
    end)
  end)
  return self
end

-- A row: its label takes the line with underlined links, and the row grows to the label's wrapped height.
function Chat:Fill(go, index)
  go.Name = 'Row' .. (index + 1)
  local label = ui.Get(go.Transform, 'Label', NetEmojiText)
  label.KeepLineStarts = true
  label.onHrefClick = function(target) self:Text('Safe/Link', 'Link 链接: ' .. target .. ' →') end
  label.UnderText = self.lines[index + 1]
  go.Transform:SetSize(RowWidth, label.PreferredHeight + RowPadding)
end

function Chat:OnShow(args)
  self:KeepClearOfNotch()
  if self.joined or not NetServerAddress.IsKnown then return end
  self.joined = true
  self.net:OnInitClient(NetServerAddress.Host, NetServerAddress.Port, '', '{}', 'chat')
  Pushes.Bind(self.net, self, ChatPush, function(notice, msg, body)
    if self.gone then return end
    self:AddLine('<color=#7fd1a8>' .. tostring(Field(msg, 'from')) .. '</color>: ' .. tostring(Field(msg, 'text')))
  end)
end

-- A desktop window has no notch: simulate one, draw it, and pad the content below it.
function Chat:KeepClearOfNotch()
  local screen, safe = SafeAreaUtils.Get(), SafeAreaUtils.SafeArea()
  if safe.Height >= screen.Height then
    SafeAreaUtils.SimulatedNotch = screen.Height * NotchShare
    ui.Get(self.trans, 'Notch', CanvasGroup).Alpha = 1
  end
  ui.Get(self.trans, 'Safe', NetSafeAreaView):ApplySafeArea()
end

function Chat:Connected()
  self:Text('Safe/Link', 'Connected, logging in 登录中…')
  self.net:OnSendMsg(LoginRoute, '{"name":"' .. PlayerName .. '"}', function(msg)
    if self.gone then return end
    self:Text('Safe/Link', 'Online 在线 as ' .. tostring(Field(Field(msg, 'user'), 'name')))
  end)
end

function Chat:AddLine(text)
  self.lines[#self.lines + 1] = text
  self.rows:AddEndItem()
  self.rows:SetViewNormalizedPosition(0)
end

function Chat:AddSmile()
  self.field.Text = self.field.Text .. '[e01]'
end

function Chat:Send()
  local text = self.field.Text
  if text == nil or text == '' then return end
  self.field.Text = ''
  self.net:OnSendMsg(ChatRoute, '{"text":"' .. Escape(text) .. '"}', function(msg)
    if Field(msg, 'code') ~= 200 then
      self:Text('Safe/Link', 'Refused 未发送: code ' .. tostring(Field(msg, 'code')))
    end
  end)
end

function Chat:Back()
  NetViewMgr.Instance:Hide(self.id)
end

function Chat:Destroy()
  self.gone = true
  Pushes.Release(self.net, self, ChatPush)
  for event, listener in pairs(self.listeners) do
    NetLuaUtils.RemoveListener(event, listener)
  end
  SafeAreaUtils.SimulatedNotch = 0
  View.Destroy(self)
end

return Chat
