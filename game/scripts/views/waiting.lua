-- What the two wait views share: a note, and a panel that appears only after the delay the show asks for,
-- so that short waits show nothing but still block input.
local View = require 'views.base'
local ui = require 'views.ui'

local Waiting = View.Extend({})

local MillisecondsPerSecond = 1000

-- A wait view class with its note and the delay, in milliseconds, used when a show names none.
function Waiting.Define(note, defaultDelay)
  local class = setmetatable({ note = note, defaultDelay = defaultDelay }, { __index = Waiting })
  class.__index = class
  function class.New(id, trans)
    local self = View.Create(class, id, trans)
    self:Text('Content/Panel/Note', note)
    return self
  end
  return class
end

function Waiting:OnShow(args)
  self:StopTimers()
  self:Active('Content', false)
  local delay = ui.FirstNumber(args, self.defaultDelay)
  self:After(delay / MillisecondsPerSecond, Waiting.Reveal)
end

function Waiting:Reveal()
  self:Active('Content', true)
end

function Waiting:OnHide()
  self:StopTimers()
  self:Active('Content', false)
end

return Waiting
