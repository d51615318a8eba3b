namespace Morwen.Runtime.Scripting;

// What the script data manager answers, and how the boot makes it.
public sealed partial class NetDataMgr
{
    /// <summary>The script data manager; scripts implement it as a table of these methods.</summary>
    public interface IData
    {
        /// <summary>Once per boot, right after "DataMgr.New" gave the object.</summary>
        void OnInit();

        /// <summary>The shared table or value of <paramref name="id"/>; the same table for the environment's life.</summary>
        object GetData(int id);

        /// <summary>Whenever a script calls <see cref="NetDataMgr.SetData"/>.</summary>
        void SetData(int id, object? value);

        /// <summary>At teardown, after the configuration tables were reset.</summary>
        void ResetData();
    }

    /// <summary>The shape of "DataMgr.New".</summary>
    public delegate IData DataNew();
}
