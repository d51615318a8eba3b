-- The tile board (5701): the script builds the level, binds every tile and the start, and hears each walk's
-- steps and where it ended. The board finds the route and walks the view camera along it, tile by tile.
local View = require 'views.base'
local ids = require 'views.ids'

local Board = View.Extend({})

-- Tile types the board knows: plain ground, a chest the walker stops at, a lantern passed over, a stone.
local Plain, Chest, Lantern, Stone = 0, 5, 20, 99

-- Five columns by six rows, row by row from the top; nil leaves a hole that is never bound, so never walked.
-- Tiles 25 and 30 lie behind stones: there is no way there.
local Level = {
  Plain, Plain, Plain, Plain, Plain,
  Plain, Stone, Stone, Stone, Plain,
  Plain, Plain, Plain, Plain, Plain,
  Stone, Stone, Lantern, Stone, Stone,
  Plain, Chest, Plain, Stone, Plain,
  Plain, Plain, Plain, Stone, Plain,
}
-- The walker starts near the middle, and the camera with it, so the whole board is in view from the first look.
local Start = 13

local function Picture(trans, path)
  return trans:Find(path).SceneObject:GetComponent(Image)
end

function Board.New(id, trans)
  local self = View.Create(Board, id, trans)
  self.board = trans:Find('TileBoard').SceneObject:GetComponent(NetNewBattleController)
  self.sprites = {
    [Plain] = Picture(trans, 'Sprites/Grass'),
    [Chest] = Picture(trans, 'Sprites/Chest'),
    [Lantern] = Picture(trans, 'Sprites/Lantern'),
    [Stone] = Picture(trans, 'Sprites/Stone'),
  }
  self:OnClick('Back', Board.Back)
  self.onStep = function(steps) self:OnStep(steps) end
  self.onArrived = function(index) self:OnArrived(index) end
  return self
end

function Board:OnShow(args)
  local viewMgr = NetViewMgr.Instance
  viewMgr:Hide(ids.Home)
  NetLuaUtils.AddListener(ids.Events.NewBattleMoveStep, self.onStep)
  NetLuaUtils.AddListener(ids.Events.NewBattleMoveFinish, self.onArrived)
  self:SeeTheWorld(viewMgr.ViewCamera)
  local board = self.board
  board:OnStart(self.trans:Find('Marker'))
  for index, kind in ipairs(Level) do
    board:OnBindleObj(index, kind, self.sprites[kind])
    -- A binding frees a tile and a second one blocks it again: stones are shown and stay in the way.
    if kind == Stone then
      board:OnBindleObj(index, kind, self.sprites[kind])
    end
  end
  board:OnBindleStarObj(Start)
  self:Text('Bar/Report', 'Click a tile to walk there  点击格子前往')
end

-- The view camera draws the board's layer while the board is open, and the pointer reaches its tiles.
function Board:SeeTheWorld(camera)
  self.camera = camera
  self.cameraMask = camera.CullingMask
  self.cameraPlace = camera.Transform.LocalPosition
  camera.CullingMask = self.cameraMask | NetLayerMask.WorldView
  local raycaster = camera.SceneObject:GetComponent(ColliderRaycaster)
  if raycaster == nil then
    raycaster = NetLuaUtils.AddComponent(camera.SceneObject, ColliderRaycaster)
  end
  raycaster.EventMask = NetLayerMask.WorldView
  raycaster.Enabled = true
  self.raycaster = raycaster
end

function Board:OnStep(steps)
  self:Text('Bar/Report', 'Walking 行走: ' .. tostring(steps) .. ' steps 步')
end

function Board:OnArrived(index)
  if index == -1 then
    self:Text('Bar/Report', 'No way there  无路可走')
  else
    self:Text('Bar/Report', 'Stands on tile 停在: ' .. tostring(index))
  end
end

function Board:Back()
  local viewMgr = NetViewMgr.Instance
  viewMgr:ShowEx(ids.Home, nil, function() viewMgr:Hide(ids.Board) end)
end

-- The board goes back into the window, and the camera back where it was.
function Board:OnHide()
  NetLuaUtils.RemoveListener(ids.Events.NewBattleMoveStep, self.onStep)
  NetLuaUtils.RemoveListener(ids.Events.NewBattleMoveFinish, self.onArrived)
  self.board:OnCleanObj()
  self.raycaster.Enabled = false
  self.camera.CullingMask = self.cameraMask
  self.camera.Transform.LocalPosition = self.cameraPlace
end

return Board
