-- The thirty bullet kinds of the shooting range, in the order the picker steps through them: each kind's skill
-- (a basis row of the hero's, whose bullet is of that kind), its name, its family of models and, for a kind that
-- strikes no dummy of the nearest, whom it does strike.
local kinds = {
  { skill = 9620100, kind = 'NetLineRelateDisBallistic', name = 'Homing bolt', family = 'lines 直线' },
  { skill = 9620101, kind = 'NetZeroLineBallistic', name = 'Straight shot', family = 'lines 直线', note = "along the hero's facing, not at a dummy" },
  { skill = 9620102, kind = 'NetUpLineBallistic', name = 'Rising shot', family = 'lines 直线' },
  { skill = 9620103, kind = 'NetRetraceLineBallistic', name = 'Retracing shot', family = 'lines 直线', note = "never strikes its own target" },
  { skill = 9620104, kind = 'NetRandomLineBallistic', name = 'Stray bolt', family = 'lines 直线' },
  { skill = 9620105, kind = 'NetBezierBallistic', name = 'Curving bolt', family = 'lines 直线' },
  { skill = 9620106, kind = 'NetAoeBallistic', name = 'Burst', family = 'areas 范围' },
  { skill = 9620107, kind = 'NetFixedAreaAoeBallistic', name = 'Standing burst', family = 'areas 范围' },
  { skill = 9620108, kind = 'NetFiexdBoxBallistic', name = 'Box burst', family = 'areas 范围' },
  { skill = 9620109, kind = 'NetBoxAreaAoeBallistic', name = 'Standing box', family = 'areas 范围' },
  { skill = 9620110, kind = 'NetAreaIntervalBallistic', name = 'Pulsing field', family = 'areas 范围' },
  { skill = 9620111, kind = 'NetAoeIntervalBallistic', name = 'Pulsing box', family = 'areas 范围' },
  { skill = 9620112, kind = 'NetAttackDestinationBallistic', name = 'Thrown blade', family = 'blades 刃' },
  { skill = 9620113, kind = 'NetDestinationBallistic', name = 'Blade to target', family = 'blades 刃' },
  { skill = 9620114, kind = 'NetZoomDestinationBallistic', name = 'Growing blade', family = 'blades 刃' },
  { skill = 9620115, kind = 'NetStabAngleBallistic', name = 'Side stab', family = 'blades 刃' },
  { skill = 9620116, kind = 'NetHostBallistic', name = 'Stab at the host', family = 'blades 刃', note = "strikes the hero's host, a tower of his side" },
  { skill = 9620117, kind = 'NetStabMasterBallistic', name = 'Stab at the caster', family = 'blades 刃', note = "stabs at the caster's own side" },
  { skill = 9620118, kind = 'NetMultipleLineBallistic', name = 'Fan', family = 'volleys 齐射' },
  { skill = 9620119, kind = 'NetMultipleBallistic', name = 'Marker volley', family = 'volleys 齐射' },
  { skill = 9620120, kind = 'NetMultipleIntervalBallistic', name = 'Row volley', family = 'volleys 齐射' },
  { skill = 9620121, kind = 'NetRandomMultipleBallistic', name = 'Scattered bursts', family = 'volleys 齐射' },
  { skill = 9620122, kind = 'NetPopBallistic', name = 'Split shot', family = 'volleys 齐射' },
  { skill = 9620123, kind = 'NetRandomIntervalBallistic', name = 'Random volley', family = 'volleys 齐射' },
  { skill = 9620124, kind = 'NetLightningPopBallistic', name = 'Lightning chain', family = 'chains 链' },
  { skill = 9620125, kind = 'NetParticlePopBallistic', name = 'Spark chain', family = 'chains 链' },
  { skill = 9620126, kind = 'NetTrilPopBallistic', name = 'Thread chain', family = 'chains 链' },
  { skill = 9620127, kind = 'NetTrilBallistic', name = 'Tether', family = 'tether 牵引' },
  { skill = 9620128, kind = 'NetTrilExtendBallistic', name = 'Watchtower', family = 'watchtower 哨塔' },
  { skill = 9620129, kind = 'NetOnlyWatchtowerBallistic', name = 'Watchtower volley', family = 'volleys 齐射', note = "strikes the host tower's set: every dummy" },
}

return kinds
