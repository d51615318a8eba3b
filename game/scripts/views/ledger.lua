-- What each window has been through in this script environment: how often it was built and shown, and
-- whether it is locked. Windows come and go with their release policies; their ledger stays.
local ledger = {}

local entries = {}

function ledger.Of(id)
  local entry = entries[id]
  if entry == nil then
    entry = { built = 0, shown = 0, locked = false, raised = false }
    entries[id] = entry
  end
  return entry
end

return ledger
