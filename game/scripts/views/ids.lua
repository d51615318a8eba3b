-- View ids (the keys of the view table) and the event ids the scripts listen to.
local ids = {
  Home = 1001,
  Login = 2001,
  WindowHall = 5001,
  Gallery = 5002,
  Online = 5003,
  Battle = 6001,
  Scroll = 5101,
  Lantern = 5102,
  Fan = 5103,
  Seal = 5104,
  Letter = 5105,
  Bag = 5201,
  Wardrobe = 9700500,
  Chat = 5301,
  Buffs = 9100001,
  Widgets = 5501,
  Range = 5601,
  Pad = 144001,
  SyncWait = 997001,
  NetWait = 999001,
  Settings = 9400001,
  Board = 5701,
  Prey = 5702,
  Puzzle = 5703,
}

ids.Events = {
  -- A font's glyph atlas grew: labels that measured their text may measure again.
  UpFontNotice = 1011,
  -- The first view has finished showing.
  GameInitSucceed = 2,
  -- The back key went down.
  InitiativeExit = 10005,
  -- The game server: connected, disconnected, a send refused, kicked.
  ClientConnectSucceed = 10001,
  ClientDisconnect = 10002,
  NetMsgError = 10004,
  ClientKickEvent = 10008,
  -- A web helper's request failed.
  WebMsgError = 10006,
  -- The host's login code came; the window's focus changed.
  WeChatLoginNotice = 1022,
  FocusChanged = 1028,
  -- A unit sent down a spawn path reached its last waypoint.
  AstarFinishNotice = 1034,
  -- A model's clip passed one of its events.
  AnimationEventNotice = 1005,
  -- The puzzle: a step counted (or undone), and the win.
  MinGameKlotskiWon = 1006,
  MinGameKlotskiStep = 1007,
  -- The tile board: where a walk ended (-1: no way there), and the steps of a walk that starts.
  NewBattleMoveFinish = 1009,
  NewBattleMoveStep = 1012,
  -- A shot caught the prey of this id, or missed (-1).
  ArrowPreyNotice = 1035,
  -- A battle was shown, hidden or ended: numbers still in flight are called back.
  DuelChangeState = 104,
}

-- The tour's windows in the order the hall lists them.
ids.Windows = { ids.Scroll, ids.Lantern, ids.Fan, ids.Seal, ids.Letter }

-- The wait views never count as the window on top.
function ids.IsWait(id)
  return id == ids.SyncWait or id == ids.NetWait
end

return ids
