-- The letter (5105): a slow window that holds each show while it is prepared, so the wait view comes up.
local PreparingSeconds = 1.6

return require('views.window').Define({
  short = 'Letter',
  title = 'Letter  书信',
  policy = 'Slow to open, released on closing.\n打开较慢，关闭即释放。',
  hold = PreparingSeconds,
})
