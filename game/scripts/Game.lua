-- The game's script object: it lives from the scripts' boot to their teardown, and keeps what the whole
-- game shares across its views.
Game = {}
Game.__index = Game

function Game.New()
  return setmetatable({}, Game)
end

function Game:OnInit(isDebug)
  self.isDebug = isDebug
  self.bootedAt = NetLuaUtils.GetGameTime()
  require('guide').Start()
end

function Game:OnDestroy()
  require('guide').Stop()
  self.bootedAt = nil
end
