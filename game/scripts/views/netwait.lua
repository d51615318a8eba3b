-- The wait view (999001) raised while a request to a server is under way.
local Waiting = require 'views.waiting'

local DefaultDelay = 300

return Waiting.Define('Reaching the server…\n连接服务器中…', DefaultDelay)
