-- The wait view (997001) raised while a window is loading or being prepared.
local Waiting = require 'views.waiting'

-- A window that takes longer than this to open shows the wait panel.
local DefaultDelay = 800

return Waiting.Define('Please wait…  请稍候…', DefaultDelay)
