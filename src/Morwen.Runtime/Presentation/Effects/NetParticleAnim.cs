namespace Morwen.Runtime.Presentation.Effects;

/// <summary>A particle beam: the particles are authored along one unit of the forward axis and only stretched.</summary>
public sealed class NetParticleAnim : BeamAnim
{
    /// <summary>Scaled to nothing: hidden.</summary>
    public override void OnMainTextureRest() => ResetNode(Vector3.Zero);
}
