-- The lantern (5102): loaded along with the hall and waiting hidden; like the scroll it is kept until a
-- clear, and its bundle is loaded to stay.
return require('views.window').Define({
  short = 'Lantern',
  title = 'Lantern  灯笼',
  policy = 'Loaded with the hall, never unloaded by closing.\n随大厅预载，关闭不释放。',
})
