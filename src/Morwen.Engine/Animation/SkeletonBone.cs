namespace Morwen.Engine.Animation;

/// <summary>
/// One bone of a posed skeleton: its local pose (set up, then animated) and, after
/// <see cref="Skeleton.UpdateWorldTransform"/>, its placement in the skeleton's space as a 2D affine map.
/// </summary>
public sealed class SkeletonBone
{
    internal SkeletonBone(BoneDefinition definition, SkeletonBone? parent)
    {
        Definition = definition;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneDefinition Definition { get; }
    public SkeletonBone? Parent { get; }

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>The bone's map to skeleton space: x' = A x + B y + WorldX, y' = C x + D y + WorldY.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    public void SetToSetupPose()
    {
        X = Definition.X;
        Y = Definition.Y;
        Rotation = Definition.Rotation;
        ScaleX = Definition.ScaleX;
        ScaleY = Definition.ScaleY;
    }

    internal void Blend(BoneProperty property, Vector2 value, float alpha)
    {
        var setup = Definition;
        switch (property)
        {
            case BoneProperty.Rotate:
                Rotation += BoneTimeline.ShortestTurn(Rotation, setup.Rotation + value.X) * alpha;
                break;
            case BoneProperty.Translate:
                X += (setup.X + value.X - X) * alpha;
                Y += (setup.Y + value.Y - Y) * alpha;
                break;
            case BoneProperty.Scale:
                ScaleX += (setup.ScaleX * value.X - ScaleX) * alpha;
                ScaleY += (setup.ScaleY * value.Y - ScaleY) * alpha;
                break;
        }
    }

    internal void FadeToSetup(float alpha)
    {
        var setup = Definition;
        Rotation += BoneTimeline.ShortestTurn(Rotation, setup.Rotation) * alpha;
        X += (setup.X - X) * alpha;
        Y += (setup.Y - Y) * alpha;
        ScaleX += (setup.ScaleX - ScaleX) * alpha;
        ScaleY += (setup.ScaleY - ScaleY) * alpha;
    }

    internal void UpdateWorld(Matrix3x2 rootMap)
    {
        var local =
            Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180))
            * Matrix3x2.CreateTranslation(X, Y);
        World = local * (Parent?.World ?? rootMap);
    }
}
