namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Releases one bullet at every marker (child of the ballistic node) with the bullet's rotation at activation,
/// and lives on until its lifetime or skill ends it. The fan angle is read and not used.
/// </summary>
public sealed class NetMultipleBallistic : NetMultipleLineBallistic
{
    public override void OnActive()
    {
        OnReset(true);
        OnCalculateAngles();
    }

    public override void OnCalculateAngles()
    {
        if (Bullet is not { } bullet || mTransform is not { } markers)
            return;
        var rotation = bullet.Transform.Rotation;
        for (var i = 0; i < markers.ChildCount && IsReset; i++)
            OnCreateBullet(markers.GetChild(i).Position, rotation);
    }
}
