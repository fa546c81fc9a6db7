using Strongbox.Engine.Rendering;
using Strongbox.Game.Mission;

namespace Strongbox.Game.Content.Environments;

/// <summary>
/// Each setting's light, in <see cref="Zone"/> order: sky ambient from above, the ground's bounce
/// from below and a colour grade. The fog keeps the sky's colour, so the horizon still blends.
/// </summary>
public static class EnvironmentLooks
{
    private static readonly (Color Sky, Color Ground, ColorGrade Grade)[] Looks =
    [
        // The train's dusty afternoon: warm, a touch washed out, sand thrown back up.
        (new(0.44f, 0.42f, 0.4f), new(0.46f, 0.36f, 0.24f), new(new Color(1.05f, 0.98f, 0.88f), 0.9f)),
        // The gangster zone's evening: a blue sky light over dark asphalt, the day's colour going.
        (new(0.34f, 0.35f, 0.46f), new(0.24f, 0.21f, 0.2f), new(new Color(1f, 0.88f, 0.8f), 0.85f)),
        // The tribal area's jungle light: green from the canopy, warm earth below, rich colour.
        (new(0.36f, 0.45f, 0.36f), new(0.36f, 0.3f, 0.18f), new(new Color(0.95f, 1.03f, 0.9f), 1.08f)),
        // The station's overcast: a bright even sky, grey bounce, muted colour.
        (new(0.5f, 0.5f, 0.52f), new(0.3f, 0.3f, 0.31f), new(new Color(0.95f, 0.97f, 1.02f), 0.75f)),
    ];

    /// <summary>Gives <paramref name="render"/> the setting's light; a zone without a look keeps what it has.</summary>
    public static void Apply(Zone zone, RenderSettings render)
    {
        if ((uint)zone >= (uint)Looks.Length) return;
        var (sky, ground, grade) = Looks[(int)zone];
        render.AmbientColor = sky;
        render.GroundAmbientColor = ground;
        render.Grade = grade;
    }
}
