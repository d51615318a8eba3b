-- The game's script object: it lives from the scripts' boot to their teardown. Once the first view has
-- finished showing, the launch view under it has done its work and goes.
local ids = require 'views.ids'

Game = {}
Game.__index = Game

-- Where the root object placed the launch view.
local LaunchViewPath = 'ViewRoot/Canvas/Loading/LaunchView'

function Game.New()
  return setmetatable({}, Game)
end

function Game:OnInit(isDebug)
  self.isDebug = isDebug
  self.onFirstView = function() self:RemoveLaunchView() end
  NetLuaUtils.AddListener(ids.Events.GameInitSucceed, self.onFirstView)
end

function Game:OnDestroy()
  NetLuaUtils.RemoveListener(ids.Events.GameInitSucceed, self.onFirstView)
end

function Game:RemoveLaunchView()
  local launch = NetSingle.root.Transform:Find(LaunchViewPath)
  if launch ~= nil then
    launch.SceneObject:Destroy()
  end
end
