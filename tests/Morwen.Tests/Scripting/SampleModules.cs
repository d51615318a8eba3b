/*
 * Supplies the Lua sources of two minimal modules whose New factories return the objects that the
 * script host and the data manager bind at boot. Tests read the order of calls from the list the
 * methods append to.
 */
namespace Morwen.Tests.Scripting;

/// <summary>Small "Game" and "DataMgr" modules that record each call in the global <c>calls</c>.</summary>
internal static class SampleModules
{
    /// <summary>
    /// Whichever module loads first creates the list and the other keeps it, so both write to one
    /// record.
    /// </summary>
    public const string Game = """
        calls = calls or {}
        Game = {}
        function Game.New()
          return {
            OnInit = function(self, isDebug) table.insert(calls, 'Game.OnInit ' .. tostring(isDebug)) end,
            OnDestroy = function(self) table.insert(calls, 'Game.OnDestroy') end,
          }
        end
        """;

    /// <summary>
    /// GetData alone leaves no entry. Ids 101 and 102 answer with the tables that boot exposes as
    /// SkillData and AnimationData.
    /// </summary>
    public const string DataMgr = """
        calls = calls or {}
        DataMgr = {}
        function DataMgr.New()
          local tables = { [101] = { name = 'skills' }, [102] = { name = 'animation' } }
          return {
            OnInit = function(self) table.insert(calls, 'DataMgr.OnInit') end,
            GetData = function(self, id) return tables[id] end,
            SetData = function(self, id, value) table.insert(calls, 'DataMgr.SetData ' .. id .. ' ' .. tostring(value)) end,
            ResetData = function(self) table.insert(calls, 'DataMgr.ResetData') end,
          }
        end
        """;

    public static FakeModuleAssets Both() => new FakeModuleAssets().With("Game", Game).With("DataMgr", DataMgr);
}
