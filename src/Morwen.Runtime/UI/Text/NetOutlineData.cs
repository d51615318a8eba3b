using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Text;

/// <summary>A colour preset for outlined labels, read by scripts and templates; it does nothing itself.</summary>
public class NetOutlineData : Component
{
    /// <summary>Text colour as hex RGB.</summary>
    public string TxtColor = "FF9C01";

    /// <summary>Outline colour as hex RGB.</summary>
    public string OutlineColor = "853A00";

    public Material? OutlineMaterial;
}
