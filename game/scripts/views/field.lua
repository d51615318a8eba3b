-- What the views with a piece of battle world of their own share: moving that world onto a layer, and letting a
-- shown field go when its view hides.
local field = {}

-- The world's own layer, which the battle cameras draw.
field.DefaultLayer = 0

-- Puts the object and everything under it on the layer.
function field.SetLayer(trans, layer)
  trans.SceneObject.Layer = layer
  for i = 0, trans.ChildCount - 1 do
    field.SetLayer(trans:GetChild(i), layer)
  end
end

-- A field is a piece of world, not of the window: it leaves the window for the battle root, where the units
-- stand, at world scale and on the world's layer, so that its camera draws it under the panels.
function field.Place(trans)
  trans:SetParent(NetSingle.root.Transform:Find('BattleRoot'), false)
  field.SetLayer(trans, field.DefaultLayer)
end

-- The start of a field's show: the field comes out, its battle is bound and runs, and its units sort among the
-- field's own sprites. The window camera's clearing is kept for `Leave`.
function field.Enter(view, agent, root)
  view.uiClear = NetViewMgr.Instance.ViewCamera.ClearFlags
  root.SceneObject:SetActive(true)
  NetSingle.GetManager(NetBattleController):OnBindingAgent(agent)
  agent:OnEnableDuel(true, view.id)
  agent.BattleSortingOrder = 0
  agent:OnSettingBattle(true)
end

-- The end of a field's show: its timers stop, whoever is still on it goes back to the pool, the battle lets the
-- field go, and the window camera clears as it did before (`uiClear`, kept by the view when it showed).
function field.Leave(view, agent, root)
  agent:RemoveOwenTimer(view.owner)
  agent:OnDeleteModel()
  agent:OnSettingBattle(false)
  agent:OnEnableDuel(false, view.id)
  NetSingle.GetManager(NetBattleController):OnDeleteAgent(agent)
  root.SceneObject:SetActive(false)
  NetViewMgr.Instance.ViewCamera.ClearFlags = view.uiClear
end

return field
