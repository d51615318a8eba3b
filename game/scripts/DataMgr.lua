-- The scripts' data store. Ids 101 and 102 are the two tables that native code fills before it sends
-- battle and animation notices; they stay the same tables for the life of the script environment.
DataMgr = {}
DataMgr.__index = DataMgr

local SharedIds = { 101, 102 }

function DataMgr.New()
  return setmetatable({ shared = {}, values = {} }, DataMgr)
end

function DataMgr:OnInit()
  for _, id in ipairs(SharedIds) do
    self.shared[id] = self.shared[id] or {}
  end
end

function DataMgr:GetData(id)
  local shared = self.shared[id]
  if shared ~= nil then return shared end
  return self.values[id]
end

-- A shared table cannot be replaced: native writers keep a reference to it.
function DataMgr:SetData(id, value)
  if self.shared[id] ~= nil then
    error('data ' .. id .. ' is a shared table and cannot be replaced')
  end
  self.values[id] = value
end

-- Everything stored goes; the shared tables are emptied in place.
function DataMgr:ResetData()
  self.values = {}
  for _, shared in pairs(self.shared) do
    for key in pairs(shared) do
      shared[key] = nil
    end
  end
end
