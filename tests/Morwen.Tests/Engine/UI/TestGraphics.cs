using Morwen.Engine.Rendering;
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI;

/// <summary>The plain rectangle graphic, counting how often its mesh is populated.</summary>
public sealed class Block : Graphic
{
    public int Populated { get; private set; }

    protected override void OnPopulateMesh(UiMesh target)
    {
        Populated++;
        base.OnPopulateMesh(target);
    }
}

/// <summary>A mesh effect that moves every vertex by a fixed step and records the order effects ran in.</summary>
public sealed class Nudge : Morwen.Engine.Scene.Component, IMeshModifier
{
    public static readonly List<string> Ran = [];

    public Vector2 Step { get; set; }

    public void ModifyMesh(UiMesh mesh)
    {
        Ran.Add(SceneObject.Name + ":" + Step.X);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.GetVertex(i);
            v.Position += new Vector3(Step, 0);
            // Each effect sees the result of the one before: doubling after a shift differs from the reverse.
            v.Position *= new Vector3(Step.Y == 0 ? 1 : Step.Y, 1, 1);
            mesh.SetVertex(i, v);
        }
    }
}
