-- The battle's screen effects: when the ghoul king walks in, a shock wave spreads from the middle of the field
-- and the field's view shakes; when he falls, it shakes again. The wave and the edge smoothing are passes of
-- the field's camera; the wave is off until a script switches it on, and switches itself off when it is spent.
-- Every unit that falls plays the fall: smoke where it stood and its sound.
local BattleLooks = {}

-- The fall's expression row. The battle's own player plays it where the unit stood: the unit's player is
-- emptied as the felling blow settles, and the smoke outlives the unit, which is withdrawn soon after.
local FallExpression = 9300005

-- At 0.15 of the view per unit, this jitters the view by about a thirtieth of its size.
local Shake = { x = 0.2, y = 0.2 }
local WaveCentre = { x = 0.5, y = 0.6 }

local function Camera(view)
  return view.field:Find('Camera').SceneObject
end

local function ShakeField(view)
  if view.camera ~= nil then
    view.camera:Shake(Vector3.New(Shake.x, Shake.y, 0), 0.6)
  end
end

function BattleLooks.OnUnitSpawned(view, netId, kind)
  if kind ~= 'king' then return end
  local wave = Camera(view):GetComponent(WaveController)
  if wave ~= nil then
    wave.m_posX, wave.m_posY = WaveCentre.x, WaveCentre.y
    wave.Enabled = true
  end
  ShakeField(view)
end

function BattleLooks.OnUnitDied(view, netId)
  view.agent:OnDeathWealthRes(netId, FallExpression)
  local foe = view.foes and view.foes[netId]
  if foe ~= nil and foe.kind == 'king' then
    ShakeField(view)
  end
end

return BattleLooks
