-- What the battle shows over its units: the boss panel across the top for the ghoul king, overhead bars over
-- the king and the blood ghouls, and a gold word over every foe that falls. Hit, heal and critical numbers
-- come from the battle itself, at the full tag quality of the settings window.
local BattleHud = {}

-- Bar styles of the battle's bar command.
local BossStyle, EliteStyle = 1, 2

local BossName = 'Ghoul king  鬼王'
local SlainText = 'Slain  斩'
local SlainColour, SlainOutline = '#e8b14a', '#0b0e14'

function BattleHud.OnUnitSpawned(view, netId, kind)
  local agent = view.agent
  if kind == 'king' then
    agent:OnInitBossBlood(view.trans:Find('BossPanel'))
    agent:OnBindingBossBlood(netId, BossName)
    agent:OnEnableBossBlood(netId, BossStyle)
  elseif kind == 'blood' then
    agent:OnEnableBossBlood(netId, EliteStyle)
  end
end

function BattleHud.OnUnitDied(view, netId)
  local agent = view.agent
  agent:OnToDisplayValueResult(netId, SlainText, '', agent.FlsnowRoot, SlainColour, SlainOutline)
end

return BattleHud
