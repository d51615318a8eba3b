-- The script module of each view, by view id. A module returns a class with New(id, trans).
local ids = require 'views.ids'

local modules = {
  [ids.Login] = 'views.login',
  [ids.Home] = 'views.home',
  [ids.WindowHall] = 'views.hall',
  [ids.Gallery] = 'views.gallery',
  [ids.Online] = 'views.online',
  [ids.Battle] = 'views.battle',
  [ids.Scroll] = 'views.scroll',
  [ids.Lantern] = 'views.lantern',
  [ids.Fan] = 'views.fan',
  [ids.Seal] = 'views.seal',
  [ids.Letter] = 'views.letter',
  [ids.Bag] = 'views.bag',
  [ids.Wardrobe] = 'views.wardrobe',
  [ids.Chat] = 'views.chat',
  [ids.Buffs] = 'views.buffs',
  [ids.Widgets] = 'views.widgets',
  [ids.Range] = 'views.range',
  [ids.Pad] = 'views.pad',
  [ids.SyncWait] = 'views.syncwait',
  [ids.NetWait] = 'views.netwait',
  [ids.Settings] = 'views.settings',
  [ids.Board] = 'views.board',
  [ids.Prey] = 'views.prey',
  [ids.Puzzle] = 'views.puzzle',
  [ids.Leave] = 'views.leave',
}

local registry = {}

function registry.ClassOf(id)
  local name = modules[id]
  return name and require(name)
end

return registry
