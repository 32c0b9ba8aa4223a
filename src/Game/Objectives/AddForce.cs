using System.Numerics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// On the hen, beside her character mover: loose physics props she walks into get pushed along her direction of
/// motion, and a marked prop (<see cref="ScoreAdded"/>) spills, clears or burns on its first push.
/// Kinematic bodies and colliders without a body are left alone.
/// </summary>
public sealed class AddForce : Component, IMoverContactListener
{
    /// <summary>How long the spilled pieces of a prop stay before the prop goes.</summary>
    public const float SpillSeconds = 3f;

    /// <summary>Factor from the hen's move direction to the pushed body's velocity.</summary>
    public float pushPower = 2f;

    /// <summary>The look of a burnt prop: replaces its material 0.</summary>
    public Material? BurnMaterial;

    /// <summary>The hen's mover touched a collider while moving.</summary>
    public void MoverTouched(MoverContact contact)
    {
        var body = contact.Collider.AttachedBody;
        if (body is null || body.IsKinematic) return;
        body.Velocity = new Vector3(contact.MoveDirection.X, 0f, contact.MoveDirection.Z) * pushPower;

        var prop = contact.Collider.Object;
        var marks = prop.GetComponent<ScoreAdded>();
        if (marks is null) return;
        if (marks.RemainFood) Spill(marks, prop, body);
        if (marks.RemainWater) marks.RemainWater = false;
        if (marks.ScoreAdd) Burn(marks, prop);
    }

    private static void Spill(ScoreAdded marks, SceneObject prop, RigidBody body)
    {
        marks.RemainFood = false;
        var renderer = prop.GetComponent<MeshRenderer>();
        if (renderer is not null) renderer.Enabled = false;
        body.UseGravity = false;
        var box = prop.GetComponent<BoxCollider>();
        if (box is not null) box.Enabled = false;
        prop.GetChild(0).SetActive(false);
        prop.Destroy(SpillSeconds);
        for (var i = 1; i <= 5; i++) prop.GetChild(i).SetActive(true);
    }

    private void Burn(ScoreAdded marks, SceneObject prop)
    {
        var renderer = prop.GetComponent<MeshRenderer>();
        if (renderer is not null && BurnMaterial is not null && renderer.Materials.Length > 0)
        {
            var materials = renderer.Materials;
            materials[0] = BurnMaterial;
            renderer.Materials = materials;
        }
        marks.ScoreAdd = false;
    }
}
