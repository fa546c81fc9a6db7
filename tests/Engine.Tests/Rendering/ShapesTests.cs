/*
 * Checks the Shapes.Add overloads, which make a primitive piece under a parent, through the host
 * or straight into a scene. Each test builds one piece and reads back its transform, material and
 * components. Texture repeat is derived from the piece's size only when the material has a pattern
 * and its scale was left at one.
 */
using System.Numerics;
using Strongbox.Engine.Physics;
using Strongbox.Engine.Rendering;
using Strongbox.Engine.Testing;

namespace Strongbox.Engine.Tests.Rendering;

/// <summary>One helper builds every primitive piece: where it sits, how big, how it looks, what it collides as.</summary>
public sealed class ShapesTests
{
    /// <summary>
    /// The piece is a cylinder in each case, so the collider follows the argument and not the
    /// visible shape.
    /// </summary>
    [Theory]
    [InlineData(ShapeCollider.None, null)]
    [InlineData(ShapeCollider.Box, typeof(BoxCollider))]
    [InlineData(ShapeCollider.Sphere, typeof(SphereCollider))]
    [InlineData(ShapeCollider.Capsule, typeof(CapsuleCollider))]
    public void A_piece_sits_in_its_parents_space_with_its_look_and_the_collider_asked_for(ShapeCollider collider, Type? expected)
    {
        using var t = TestHost.ForScene(_ => { });
        var parent = t.Host.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var look = new Material(new Color(0.2f, 0.4f, 0.6f));

        var piece = Shapes.Add(parent.Transform, "Post", PrimitiveShape.Cylinder, new Vector3(0f, 1f, 2f), new Vector3(0.5f, 2f, 0.5f), look,
            euler: new Vector3(0f, 90f, 0f), castShadows: false, collider: collider);

        Assert.Same(parent.Transform, piece.Transform.Parent);
        Assert.Equal("Post", piece.GameObject.Name);
        Assert.Equal(PrimitiveShape.Cylinder, piece.Shape);
        Assert.Same(look, piece.Material);
        Assert.False(piece.CastShadows);
        // The parent stands at x=10, so the local (0, 1, 2) becomes (10, 1, 2) in the world.
        Assert.Equal(new Vector3(10f, 1f, 2f), piece.Transform.Position);
        Assert.Equal(new Vector3(0.5f, 2f, 0.5f), piece.Transform.LocalScale);
        // A turn of 90 about Y takes +X to -Z, which shows that the angles are in degrees and
        // gives the direction of the turn.
        Assert.Equal(-1f, Vector3.Transform(Vector3.UnitX, piece.Transform.LocalRotation).Z, 4);
        var colliders = piece.GameObject.GetComponents<Collider>().ToList();
        if (expected is null) Assert.Empty(colliders);
        else Assert.IsType(expected, Assert.Single(colliders));
    }

    // Two metres of world per repeat: a wall's length and height, a floor's two sides, whole repeats, never under one.
    [Theory]
    [InlineData(TextureKind.Bricks, 14f, 2.8f, 0.6f, 7f, 1f)]
    [InlineData(TextureKind.Bricks, 30f, 6f, 0.2f, 15f, 3f)]
    [InlineData(TextureKind.Sand, 26f, 0.02f, 50f, 13f, 25f)]
    [InlineData(TextureKind.Planks, 0.3f, 0.3f, 0.3f, 1f, 1f)]
    [InlineData(TextureKind.None, 30f, 6f, 0.2f, 1f, 1f)]
    public void A_textured_piece_left_at_unit_scale_repeats_its_pattern_by_world_size(TextureKind kind, float x, float y, float z, float u, float v)
    {
        using var t = TestHost.ForScene(_ => { });
        var piece = Shapes.Add(t.Host, null, "Wall", PrimitiveShape.Cube, Vector3.Zero, new Vector3(x, y, z), new Material(Color.White, kind));
        // A 14 by 2.8 wall gives 14 / 2 = 7 and 2.8 / 2 = 1.4, cut to 1. The sand slab is thinnest
        // in y, so its x and z count: 13 and 25. The 0.3 cube would give 0.15 and is raised to 1.
        // Without a pattern the scale stays at one whatever the size.
        Assert.Equal(new Vector2(u, v), piece.Material.TextureScale);
    }

    [Fact]
    public void A_scale_the_builder_chose_is_kept()
    {
        using var t = TestHost.ForScene(_ => { });
        // The size is that of the second brick wall above, which gets 15 by 3, so a recalculated
        // scale could not be mistaken for the chosen one.
        var look = new Material(Color.White, TextureKind.Planks) { TextureScale = new Vector2(0.3f, 0.1f) };
        var piece = Shapes.Add(t.Host, null, "Stock", PrimitiveShape.Cube, Vector3.Zero, new Vector3(30f, 6f, 0.2f), look);
        Assert.Equal(new Vector2(0.3f, 0.1f), piece.Material.TextureScale);
    }

    [Fact]
    public void A_piece_without_a_parent_stands_at_the_top_of_the_scene_and_casts_shadows_unless_told()
    {
        // Filled in by the scene callback while the host is being built, so it is set by the time
        // the assertions read it.
        Strongbox.Engine.Core.Transform? made = null;
        using var t = TestHost.ForScene(s => made = Shapes.Add(s, "Crate", PrimitiveShape.Cube, new Vector3(3f, 0.5f, 0f), Vector3.One, new Material(Color.White)).Transform);

        Assert.Null(made!.Parent);
        Assert.Equal(new Vector3(3f, 0.5f, 0f), made.Position);
        // No shadow argument was passed, so this pins the default.
        Assert.True(made.GameObject.GetComponent<MeshRenderer>()!.CastShadows);
        Assert.Same(made.GameObject, t.Find("Crate"));
    }
}
