-- The scroll (5101): released only when everything is cleared or it is taken off the stage.
return require('views.window').Define({
  short = 'Scroll',
  title = 'Scroll  卷轴',
  policy = 'Kept until a clear.\n清空时才释放。',
})
