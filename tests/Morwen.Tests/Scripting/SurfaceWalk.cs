/*
 * Two Lua source strings that call the exposed classes through the script bindings. Helpers holds
 * local functions, which Lua shows only inside their own chunk, so it has to stand before Cases in
 * the same chunk. Running that chunk fills the global tables and reads the Instance values at
 * once, so those singletons must exist by then; the globals battle and statistical are looked up
 * only when their case runs. Walk then takes each case through get, call, write, refused write and
 * missing member, inside its own pcall, so one failure doesn't stop the rest. An empty string
 * means that every case passed.
 */
namespace Morwen.Tests.Scripting;

/// <summary>
/// The Lua side of the surface walk: one case for each exposed own class. Each case calls a static function or a
/// method on a real object, reads and writes a read-write member, has a read-only member refuse a write and finds
/// a member that is not listed (or is black-listed) missing. <c>Walk()</c> returns the failures as text.
/// </summary>
internal static class SurfaceWalk
{
    /// <summary>
    /// Level 2 in expect makes the error point at the caller instead of the helper. rw also accepts
    /// nil, as in { 'ScrollRect', nil }, and then requires nil back; a Damage of 5000000000, above
    /// the 32-bit range, must return whole. refused searches with find(word, 1, true), a plain
    /// search, because the hyphen in 'read-only' would otherwise act as a Lua pattern. The error
    /// must also carry the expected word, so a failure for another reason doesn't count as a
    /// refusal. ro assigns the member its own current value, and gone checks reading only.
    /// </summary>
    public const string Helpers = """
        local function new(kind) return SceneObject.New('Walk'):AddComponent(kind) end
        local function expect(ok, what) if not ok then error(what, 2) end end
        -- Writes value and reads it back.
        local function rw(obj, name, value)
          obj[name] = value
          expect(obj[name] == value, name .. ' did not keep ' .. tostring(value))
        end
        local function refused(f, word, what)
          local ok, e = pcall(f)
          expect(not ok and tostring(e):find(word, 1, true), what .. ' was not refused (' .. tostring(e) .. ')')
        end
        local function ro(obj, name)
          refused(function() obj[name] = obj[name] end, 'read-only', 'writing ' .. name)
        end
        local function gone(obj, name)
          refused(function() return obj[name] end, 'has no member', name)
        end
        """;

    // Each case: the class, how to get a real object (or the class table for static members), a call into it, a
    // read-write member with a value to write, a read-only member, and a member scripts must not find.
    public const string Cases = """
        local function made(kind) return function() return new(kind) end end
        local function is(value) return function() return value end end
        local cam = NetCamController.Instance
        cases = {
          { 'DrawDriver', made(DrawDriver), function(d) d:ChangeColor(1) end, { 'size', 120 }, nil, 'brushColor' },
          -- The test hands over the battle of the open field and a statistics sample, which scripts do not make.
          { 'ZuBattleStatistical', function() return statistical end, nil, { 'Damage', 5000000000 }, nil, 'Clone' },
          { 'ZuLuaExtensions', is(ZuLuaExtensions), function(z)
              expect(z.IsNull(nil) and z.ObjectFloorToInt(7, 2) == 3, 'static helpers')
              local go = SceneObject.New('Walk')
              go:SetPos(1, 2, 3)
              expect(go.Transform.LocalPosition.Y == 2, 'SetPos as a method of the object')
              local image = new(Image)
              image:SetSize(10, 20)
              expect(image:GetComWidth().Y == 20, 'a graphic sized through the component form')
            end, nil, nil, 'SetPos' },
          { 'ZuTools', is(ZuTools), function(z)
              expect(z.Md5String('') == 'd41d8cd98f00b204e9800998ecf8427e', 'Md5String')
            end, nil, nil, 'Md5File' },
          { 'NetArrowAgent', made(NetArrowAgent), function(a) a:OnPushBallistic(1, nil) end,
            { 'MonRunSpeed', 0.25 }, nil, 'IdlePrey' },
          { 'NetBattleAgent', function() return battle end, function(b)
              expect(b:GetAttributeValue(-1, 1) == 0, 'GetAttributeValue of no unit')
            end, { 'FontSize', 30 }, nil, 'GetBuffData' },
          { 'NetCamController', is(cam), function(c)
              local p = c.mTransform.Position
              expect(c:OnIsVisible(Vector3.New(p.X, p.Y, p.Z + 5)), 'OnIsVisible in front')
            end, { 'PosChaseSpeed', 4.5 }, 'state', 'ResetSceneParam' },
          { 'NetChatViewAdaptMobileKeyBoard', made(NetChatViewAdaptMobileKeyBoard), function(k)
              expect(NetChatViewAdaptMobileKeyBoard.Create(nil, nil) == nil, 'Create without a root')
              expect(k:IOSGetKeyboardHeight() == 0, 'IOSGetKeyboardHeight')
            end, { 'BottomHeight', 12.5 }, nil, 'RefuseSymbols' },
          { 'NetClientCore', function() return NetSingle.GetManager(NetClientCore) end,
            function(n) n:OnClearEventMap() end, { 'interval', 0.5 }, nil, 'ConnectParam' },
          { 'NetCoreSetting', is(NetCoreSetting), function(c)
              c.SetPlayerInt('WalkKey', 7)
              expect(c.GetPlayerInt('WalkKey') == 7, 'a player integer kept')
              c.OnDeleteValue('WalkKey')
            end, { 'EnableCameraShake', false }, 'BgmId', 'Reset' },
          { 'NetCountdown', made(NetCountdown), function(c) c:RefreshShow() end, { 'm_countdown', 9 },
            'ucountdown', 'timer' },
          { 'NetCountup', made(NetCountup), function(c) expect(c:GetTimeValue(61) ~= '', 'GetTimeValue') end,
            { 'maxNum', 99 }, nil, 'm_countup' },
          { 'NetDataMgr', is(NetDataMgr.Instance), function(d) d:SetData(7, 'walk') end,
            { 'InitialVipLevel', 3 }, nil, 'GetDataAsset' },
          { 'NetEffectController', made(NetEffectController), function(e)
              e:SetActive(false)
              expect(type(e.Active) == 'boolean', 'Active')
            end, nil, 'mTransform', 'control' },
          { 'NetEmojiText', made(NetEmojiText), function(t)
              expect(NetEmojiText.GetEmojiToNum('[12][34]') == 1234 and t:GetEmojiNum() == 0, 'emoji codes')
            end, { 'FontOffset', 0.5 }, 'm_Line', 'EmojiQuads' },
          { 'NetEventListener', function() return NetEventListener.Get(SceneObject.New('Walk')) end,
            function(l) l:OnScroll(nil) end, { 'ScrollRect', nil }, nil, 'OnPointerClick' },
          { 'NetGameKlotski', made(NetGameKlotski), function(k)
              expect(k:CheckRectOverlap(nil) == false, 'CheckRectOverlap of nothing')
              local grid = k:GetGridPos()
              expect(#grid > 0 and grid[1][1].X ~= nil, 'GetGridPos as rows of points')
            end, nil, nil, 'ResetSteps' },
          { 'NetGuideLogic', is(NetGuideLogic), function(g)
              expect(g.OnGetViewNode(-1, -1, 'x') == nil, 'OnGetViewNode of nothing')
            end, nil, nil, 'Logic' },
          { 'NetGuideMgr', is(NetGuideMgr.Instance), function(g)
              expect(g:GetGuideData(-1) == nil, 'GetGuideData of nothing')
              expect(g.NodeMap:ContainsKey(-1) == false and g.TipsMap.Count >= 0, 'the node and tip tables')
            end, { 'IsEnable', true }, 'NodeMap', 'BtnSkip' },
          { 'NetImgGrey', made(NetImgGrey), function(g)
              g.IsGrey = true
              refused(function() return g.IsGrey end, 'write-only', 'reading IsGrey')
            end, { 'GreyMaterial', nil }, nil, 'TestGrey' },
          { 'NetImgRes', made(NetImgRes), function(r) expect(#r.ImgRes == 0, 'ImgRes starts empty') end,
            nil, nil, 'Nope' },
          { 'NetIosChanal', is(NetIosChanal), function(i)
              expect(i.GetIStorePaymentCount() == 0, 'GetIStorePaymentCount')
            end, { 'GetAppleProducts', false }, nil, 'Nope' },
          { 'NetLuaUtils', is(NetLuaUtils), function(u)
              expect(u.GetIntToLevel(1234567) == '1,234,567', 'GetIntToLevel')
            end, nil, nil, 'UrlSchemes' },
          { 'NetMixAndMatchSkinAgent', is(NetMixAndMatchSkinAgent.Instance), function(m) m:OnRestoreSkin(-1, nil) end,
            nil, nil, 'ComSkinMap' },
          { 'NetMobileHandler', is(NetMobileHandler.Instance), function(m)
              expect(m.androidTools:Call('Walk', 1, 'two') == '', 'a call through the phone host')
              m.androidTools:ShowToast('walk')
            end, { 'ConstUrl', '' }, 'Channel', 'InstallApk' },
          { 'NetNewBattleController', made(NetNewBattleController), function(b)
              b:OnLocationLast(0)
              NetNewBattleController.MovingWarp = { 3, 4 }
              expect(#NetNewBattleController.MovingWarp == 2, 'MovingWarp copied in')
              NetNewBattleController.MovingWarp = nil
            end, { 'width', 4 }, nil, 'RootParent' },
          { 'NetPositionFollow', made(NetPositionFollow), function(f) f:OnInit(0, 0, 0) end, { 'height', 2.5 },
            nil, 'mTrans' },
          { 'NetTouchFollow', made(NetTouchFollow), function(f) f:OnInit(0, 0, 0) end, { 'height', 1.5 }, nil,
            'pivot' },
          { 'NetScrollViewBasic', made(NetScrollViewBasic), function(s) s:GetLocalPositionByIndex(0) end,
            { 'LeftSpacing', 6 }, 'Grid', 'CreateItem' },
          { 'NetSingle', is(NetSingle), function(n)
              expect(n.GetManager(NetClientCore) ~= nil, 'GetManager')
              local before = n.Guid
              expect(NetLuaUtils.GetTimeGuid() == before + 1, 'the id counter')
            end, nil, nil, 'GetSingle' },
          { 'NetTouchIgnore', function() return NetTouchIgnore.Get(SceneObject.New('Walk')) end,
            function(t) t:OnAddGraphic(nil) end, { 'BeyondAction', nil }, nil, 'TouchArea' },
          { 'NetViewLoopNode', made(NetViewLoopNode), function(n) n:EnabledScroll(false) end, nil, nil,
            'SetScrollArrangement' },
          { 'NetViewLoopScroll', made(NetViewLoopScroll), function(s)
              expect(s.Normalized.X == 0, 'Normalized without a scroll view')
            end, nil, 'Normalized', 'Reality' },
          { 'NetViewMgr', is(NetViewMgr.Instance), function(v)
              expect(v:GetViewSorting(-1) == -1, 'GetViewSorting of nothing')
            end, { 'ReleaseDelay', 30 }, 'LoadingNum', 'CanvasGroup' },
          { 'NetViewScroll', made(NetViewScroll), function(s) s:OnSyncScrollRect() end, nil, nil,
            'SetUpdateRectItem' },
          { 'Store', is(Store), nil, { 'Steps', 0 }, nil, 'SceneStage' },
          { 'ContentSizeFitterMax', made(ContentSizeFitterMax), function(c) c:LayoutWidths() end,
            { 'maxWidth', 300 }, nil, 'm_maxWidth' },
          { 'NetTouchCheck', made(NetTouchCheck), function(t) t:OnRectInit(nil) end, nil, nil, 'ViewCamera' },
        }

        -- Engine kinds scripts reach besides the common ones, each with a member read off a fresh component.
        engineKinds = {
          { ToggleGroup, 'AllowSwitchOff', false }, { SpriteMask, 'UsesSortingRange', false },
          { Tilemap, 'TileCount', 0 }, { TilemapRenderer, 'Enabled', true }, { TilemapCollider2D, 'IsTrigger', false },
          { PolygonCollider2D, 'IsTrigger', false }, { TileGrid, 'Version', 0 }, { CutoutRenderer, 'TimeScale', 1 },
        }
        table.insert(cases, { 'engine kinds', is(Clock.Current), function(clock)
            expect(clock.FrameCount > 0 and clock.DeltaTime > 0, 'the frame clock')
            expect(AnimationCurve.Linear(0, 0, 1, 2):Evaluate(0.5) == 1, 'a curve')
            expect(AnimationClip.New('Walk').Length == 0, 'a clip')
            expect(Vector2Int.New(1, 2).Y == 2, 'a cell')
            for _, kind in ipairs(engineKinds) do
              expect(new(kind[1])[kind[2]] == kind[3], tostring(kind[2]))
            end
          end, nil, 'TimeScale', 'Stepped' })

        -- Runs every case; returns the failures, one a line.
        function Walk()
          local failed = {}
          for _, case in ipairs(cases) do
            local name, get, call, writable, readOnly, missing = case[1], case[2], case[3], case[4], case[5], case[6]
            local ok, e = pcall(function()
              local target = get()
              expect(target ~= nil, 'no object')
              if call then call(target) end
              if writable then rw(target, writable[1], writable[2]) end
              if readOnly then ro(target, readOnly) end
              gone(target, missing)
            end)
            if not ok then table.insert(failed, name .. ': ' .. tostring(e)) end
          end
          return table.concat(failed, '\n')
        end
        """;
}
