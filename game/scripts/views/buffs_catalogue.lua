-- The training ground's choices: a buff row for each stacking kind (all carrying the same small ward, which
-- floors multiply) and a buff row for each magic kind worth trying. Names and notes come from the rows.
local catalogue = {}

-- One row of each stacking kind, in the order of the kinds.
catalogue.Stacking = { 9100101, 9100102, 9100103, 9100104, 9100105, 9100106, 9100107 }

-- One row of each magic kind shown: ward (shield), daze (stun), hush (silence), snare (root), clear daze,
-- purify, might, guard, drain (life steal), dash, burn, mend, vigour, steadfast (resists dazes), swift (attack
-- speed).
catalogue.Magic = {
  9100201, 9100202, 9100203, 9100204, 9100205, 9100206, 9100207, 9100208,
  9100209, 9100210, 9100211, 9100212, 9100213, 9100214, 9100215,
}

-- The purifying row the Purify button puts on: it cleanses every debuff.
catalogue.Purify = 9100206

-- What the numbers panel shows: its label and how it is read from the battle.
local MaxHpKey, AttackKey, DefenseKey, AttackSpeedKey = 11, 11010009, 11010010, 11010019

catalogue.Rows = {
  { label = 'Hp  生命', read = function(agent, id) return agent:GetHp(id) end },
  { label = 'Max hp  上限', read = function(agent, id) return agent:GetAttributeValue(id, MaxHpKey) end },
  { label = 'Shield  护盾', read = function(agent, id) return agent:GetShieldHp(id) end },
  { label = 'Attack  攻击', read = function(agent, id) return agent:GetAttributeValue(id, AttackKey) end },
  { label = 'Defence  防御', read = function(agent, id) return agent:GetAttributeValue(id, DefenseKey) end },
  { label = 'Speed  攻速', read = function(agent, id) return agent:GetAttributeValue(id, AttackSpeedKey) end },
  { label = 'Buffs  增益', read = function(agent, id) return agent:GetBuffCount(id) end },
}

return catalogue
