using nkast.Aether.Physics2D.Dynamics;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// A proxy's fixture's layer settings (categories, what it collides with, group), as the contact manager compares
/// two fixtures' before it makes a contact.
/// </summary>
internal readonly record struct ProxyLayers(Category Categories, Category CollidesWith, short Group)
{
    internal static ProxyLayers Of(Fixture fixture) => new(fixture.CollisionCategories, fixture.CollidesWith, fixture.CollisionGroup);

    /// <summary>A shared group other than zero decides alone (touch when above zero); otherwise each must take the other's categories.</summary>
    internal bool Meet(in ProxyLayers other) => Group != 0 && Group == other.Group
        ? Group > 0
        : (CollidesWith & other.Categories) != Category.None && (other.CollidesWith & Categories) != Category.None;
}
