namespace Morwen.Engine.Text;

/// <summary>Something drawn from a font's atlas, told to build its geometry again when the atlas changes.</summary>
public interface IFontUser
{
    void OnFontTextureChanged();
}
