-- The sliding-block puzzle (5703): the script lays out the level, starts the clock and hears each step and the
-- win; the panel itself drags, snaps, counts, undoes and redoes.
local View = require 'views.base'
local ids = require 'views.ids'

local Puzzle = View.Extend({})

-- Block types: the templates of the panel, in this order.
local Small, King, Tall, Wide = 0, 1, 2, 3

-- The level: { type, column, row } with row 0 at the bottom; a block's cell is its bottom-left one. The gold
-- block leaves through the gate at the top once the two small blocks above it step aside.
local Level = {
  { King, 1, 2 },
  { Small, 1, 4 }, { Small, 2, 4 },
  { Tall, 0, 2 }, { Tall, 3, 2 },
  { Wide, 1, 1 },
  { Small, 0, 0 }, { Small, 3, 0 }, { Small, 0, 1 }, { Small, 3, 1 },
}

function Puzzle.New(id, trans)
  local self = View.Create(Puzzle, id, trans)
  self.game = trans.SceneObject:GetComponent(NetGameKlotski)
  self:OnClick('Back', Puzzle.Back)
  self.onStep = function(steps) self:OnStep(steps) end
  self.onWon = function() self:OnWon() end
  return self
end

function Puzzle:OnShow(args)
  NetViewMgr.Instance:Hide(ids.Home)
  NetLuaUtils.AddListener(ids.Events.MinGameKlotskiStep, self.onStep)
  NetLuaUtils.AddListener(ids.Events.MinGameKlotskiWon, self.onWon)
  self.game:ResetGame()
  for _, block in ipairs(Level) do
    self.game:OnInitBlocks(block[1], block[2], block[3])
  end
  self.game:EnableTime(true)
  self:Text('Report', 'Free the gold block  让金块出门')
end

function Puzzle:OnStep(steps)
  self:Text('Report', 'Steps so far 已走: ' .. tostring(steps))
end

-- The results are read from the store the panel filled in as the game was won.
function Puzzle:OnWon()
  self:Text('Report', string.format('Solved 过关: %d steps 步, %d s 秒', Store.Steps, Store.Time))
end

function Puzzle:Back()
  local viewMgr = NetViewMgr.Instance
  viewMgr:ShowEx(ids.Home, nil, function() viewMgr:Hide(ids.Puzzle) end)
end

function Puzzle:OnHide()
  NetLuaUtils.RemoveListener(ids.Events.MinGameKlotskiStep, self.onStep)
  NetLuaUtils.RemoveListener(ids.Events.MinGameKlotskiWon, self.onWon)
  self.game:EnableTime(false)
end

return Puzzle
