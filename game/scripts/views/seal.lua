-- The seal (5104): released the moment it is closed.
return require('views.window').Define({
  short = 'Seal',
  title = 'Seal  印章',
  policy = 'Released the moment it closes.\n关闭即释放。',
})
