-- Reaching into a view's objects: children by slash path, their components, texts and active flags.
-- A path that names nothing is a fault in the view's template, so it raises an error at the caller's line.
local ui = {}

function ui.Find(root, path)
  if path == nil or path == '' then
    return root
  end
  local found = root:Find(path)
  if found == nil then
    error("no object '" .. path .. "' under " .. root.SceneObject.Name, 3)
  end
  return found
end

-- The component of that kind (the class table, such as Button or UiText) on the object at path.
function ui.Get(root, path, kind)
  local found = ui.Find(root, path)
  local component = found.SceneObject:GetComponent(kind)
  if component == nil then
    error("object '" .. path .. "' has no " .. tostring(kind), 3)
  end
  return component
end

function ui.SetText(root, path, text)
  ui.Get(root, path, UiText).Text = text
end

function ui.SetActive(root, path, active)
  ui.Find(root, path).SceneObject:SetActive(active)
end

function ui.OnClick(root, path, action)
  ui.Get(root, path, Button).Clicked:AddListener(action)
end

-- The first argument of a show, when it is a number; otherwise the fallback.
function ui.FirstNumber(args, fallback)
  if args == nil then
    return fallback
  end
  local ok, first = pcall(function()
    if type(args) == 'table' then return args[1] end
    return args[0]
  end)
  if ok and type(first) == 'number' then
    return first
  end
  return fallback
end

return ui
