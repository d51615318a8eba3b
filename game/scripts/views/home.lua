-- The home view (1001): the hub from which each screen of the game opens, from a grid of tiles, and the engine
-- gallery, the online screen, the window hall and the way back to the login below it.
-- Its edition strip shows the content in effect and starts an update in play.
local View = require 'views.base'
local ids = require 'views.ids'
local edition = require 'views.edition'

-- The buff whose name the trial line shows: a value read from the tables, which updates may change.
local TrialBuff = 20001

local Home = View.Extend({})

-- The grid of screens, in its order: each tile under "Screens" and the name in views.ids of the view it opens,
-- or what it starts. A tile whose view this game does not have stays hidden.
Home.Screens = {
  { tile = 'Battle', view = 'Battle' },
  { tile = 'Training', view = 'Buffs' },
  { tile = 'Wardrobe', view = 'Wardrobe' },
  { tile = 'Bag', view = 'Bag' },
  { tile = 'Chat', view = 'Chat' },
  { tile = 'Widgets', view = 'Widgets' },
  { tile = 'Board', view = 'Board' },
  { tile = 'Prey', view = 'Prey' },
  { tile = 'Puzzle', view = 'Puzzle' },
  { tile = 'Range', view = 'Range' },
  { tile = 'Guide', start = function() require('guide').Begin() end },
}

function Home.New(id, trans)
  local self = View.Create(Home, id, trans)
  self.visits = 0
  self:Text('Name/Title', 'Home  主城')
  for _, screen in ipairs(Home.Screens) do
    local view = screen.view and ids[screen.view]
    local path = 'Screens/' .. screen.tile
    if screen.start then
      self:OnClick(path, screen.start)
    elseif view then
      self:OnClick(path, function() NetViewMgr.Instance:ShowEx(view, nil, nil) end)
    else
      self:Active(path, false)
    end
  end
  self:OnClick('Hall', Home.OpenHall)
  self:OnClick('Engine', Home.OpenGallery)
  self:OnClick('Online', Home.OpenOnline)
  self:OnClick('Logout', Home.Logout)
  self:OnClick('Settings', function() NetViewMgr.Instance:ShowEx(ids.Settings, nil, nil) end)
  self:Text('Edition/Name', edition)
  self:Text('Edition/Trial', 'Trial 试炼: ' .. NetLuaUtils.GetBuffName(TrialBuff))
  self:OnClick('Edition/Update', Home.LookForUpdate)
  return self
end

function Home:OnShow(args)
  self.visits = self.visits + 1
  if self.visits == 1 then
    self:Text('Greeting', 'Welcome to the jade court  欢迎来到翠庭')
  else
    self:Text('Greeting', 'Welcome back  欢迎回来')
  end
end

function Home:OpenHall()
  NetViewMgr.Instance:ShowEx(ids.WindowHall, nil, nil)
end

function Home:OpenGallery()
  NetViewMgr.Instance:ShowEx(ids.Gallery, nil, nil)
end

function Home:OpenOnline()
  NetViewMgr.Instance:ShowEx(ids.Online, nil, nil)
end

-- Looks for a content update now; a finished one restarts the game at the login view. Windows stay loaded over
-- a restart, and their pictures come from bundles the update replaces, so they are cleared first.
function Home:LookForUpdate()
  NetViewMgr.Instance:Clear()
  NetLuaUtils.OnUpRes(NetMobileHandler.Instance.GameVersion)
end

function Home:Logout()
  local viewMgr = NetViewMgr.Instance
  viewMgr:ShowEx(ids.Login, nil, function() viewMgr:Hide(ids.Home) end)
end

return Home
