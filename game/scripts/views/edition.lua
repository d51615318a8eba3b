-- The name of this build of the game's content, shown on the home view; each content update names its own.
return 'First edition  初版'
