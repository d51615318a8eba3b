using EngineCamera = Morwen.Engine.Rendering.Camera;

namespace Morwen.Runtime.Presentation.Camera;

/// <summary>What the battle camera reads and writes of the battle whose unit it follows.</summary>
public interface ICameraBattle
{
    /// <summary>1 selects the multiplying branch of the aspect adaptation.</summary>
    int BattleType { get; }

    /// <summary>The factor of the last aspect adaptation.</summary>
    float AspectRatio { get; set; }

    /// <summary>The camera that follows a unit of this battle.</summary>
    NetCamController? CamController { get; set; }

    /// <summary>The engine camera the battle measures its layout edges against.</summary>
    EngineCamera? BattleCamera { get; set; }

    /// <summary>The camera's test of what it shows; searches and culling ask it.</summary>
    Func<Vector3, bool>? VisibilityTest { get; set; }
}
