-- The settings window (9400001): switches and volumes of music and sounds, the tag quality (2 shows overhead
-- bars and floating numbers in battle) and the overall quality. Every change goes into the stored
-- preferences at once and is applied to what plays, so it holds after the game starts again.
local View = require 'views.base'
local ids = require 'views.ids'

local Settings = View.Extend({})

-- Stored keys of the settings.
local MusicOn, SoundsOn = 'GameBgmOn', 'GameAudioOn'
local MusicLevel, SoundsLevel = 'BgmSetting', 'AudioSetting'

-- A volume step, and the range of the quality levels.
local VolumeStep = 0.25
local LowestQuality, HighestQuality = 0, 2

local function Percent(value)
  return string.format('%d%%', math.floor(value * 100 + 0.5))
end

local function OnOff(on)
  return on and 'on 开' or 'off 关'
end

-- The next volume going up in steps, round from full back to nothing.
local function NextLevel(value)
  local next = value + VolumeStep
  if next > 1 + 1e-4 then
    return 0
  end
  return next
end

function Settings.New(id, trans)
  local self = View.Create(Settings, id, trans)
  self:OnClick('SettingsPanel/MusicSwitch', Settings.SwitchMusic)
  self:OnClick('SettingsPanel/MusicStep', Settings.StepMusic)
  self:OnClick('SettingsPanel/SoundsSwitch', Settings.SwitchSounds)
  self:OnClick('SettingsPanel/SoundsStep', Settings.StepSounds)
  self:OnClick('SettingsPanel/TagsSwitch', function(view) view:SetTags(NetCoreSetting.QualityTagLevel - 1) end)
  self:OnClick('SettingsPanel/TagsStep', function(view) view:SetTags(NetCoreSetting.QualityTagLevel + 1) end)
  self:OnClick('SettingsPanel/QualitySwitch', function(view) view:SetQuality(NetCoreSetting.QualityLevel - 1) end)
  self:OnClick('SettingsPanel/QualityStep', function(view) view:SetQuality(NetCoreSetting.QualityLevel + 1) end)
  self:OnClick('SettingsPanel/Close', Settings.Close)
  return self
end

function Settings:OnShow(args)
  self:Show()
end

function Settings:Show()
  self:Text('SettingsPanel/Music', 'Music 音乐: ' .. OnOff(NetCoreSetting.EnableBgm) .. '  ' .. Percent(NetCoreSetting.BgmValue))
  self:Text('SettingsPanel/Sounds', 'Sounds 音效: ' .. OnOff(NetCoreSetting.EnableAudio) .. '  ' .. Percent(NetCoreSetting.AudioValue))
  self:Text('SettingsPanel/Tags', 'Tags 标记: level ' .. NetCoreSetting.QualityTagLevel)
  self:Text('SettingsPanel/Quality', 'Quality 画质: level ' .. NetCoreSetting.QualityLevel)
end

function Settings:SwitchMusic()
  NetCoreSetting.SetCoreString(MusicOn, NetCoreSetting.EnableBgm and 'off' or 'on')
  self:Show()
end

function Settings:SwitchSounds()
  NetCoreSetting.SetCoreString(SoundsOn, NetCoreSetting.EnableAudio and 'off' or 'on')
  self:Show()
end

function Settings:StepMusic()
  NetCoreSetting.SetCoreFloat(MusicLevel, NextLevel(NetCoreSetting.BgmValue))
  self:Show()
end

function Settings:StepSounds()
  NetCoreSetting.SetCoreFloat(SoundsLevel, NextLevel(NetCoreSetting.AudioValue))
  self:Show()
end

function Settings:SetTags(level)
  NetCoreSetting.SetQualityTagLevelValue(math.max(LowestQuality, math.min(HighestQuality, level)))
  self:Show()
end

function Settings:SetQuality(level)
  NetCoreSetting.SetQualityLevelValue(math.max(LowestQuality, math.min(HighestQuality, level)))
  self:Show()
end

function Settings:Close()
  NetViewMgr.Instance:Hide(ids.Settings)
end

return Settings
