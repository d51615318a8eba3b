-- The fan (5103): released a while after it is closed, unless it opens again first.
return require('views.window').Define({
  short = 'Fan',
  title = 'Fan  折扇',
  policy = 'Released a while after closing.\n关闭片刻后释放。',
})
