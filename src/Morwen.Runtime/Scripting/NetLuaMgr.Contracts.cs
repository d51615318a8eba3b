namespace Morwen.Runtime.Scripting;

// What the script game object answers, and how the boot makes it.
public sealed partial class NetLuaMgr
{
    /// <summary>The script game object; scripts implement it as a table of these methods.</summary>
    public interface IGame
    {
        /// <summary>Once per boot, right after "Game.New" gave the object; always false.</summary>
        void OnInit(bool isDebug);

        /// <summary>At teardown, before the environment is closed.</summary>
        void OnDestroy();
    }

    /// <summary>The shape of "Game.New".</summary>
    public delegate IGame GameNew();
}
