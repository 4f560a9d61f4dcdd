/*
 * Makes one hidden sprite per crowd section of the art and passes the sprites, with each section's
 * position along the stand, to the CrowdWave component.
 */
using Engine.Core;
using Engine.Drawing;
using Quobel.Strivo.Content.Art;

namespace Quobel.Strivo.Scenes;

/// <summary>The standing crowd over the stadium's seated one, stretch by stretch, and the wave that runs through it.</summary>
public static class CrowdBuild
{
    public static CrowdWave Build(World world, Transform stadium, GameArt art)
    {
        var crowd = art.Crowd;
        var wave = world.CreateObject("Crowd", stadium);
        // The two arrays run in parallel: entry i of both describes section i, so they must keep
        // the same length and order.
        var renderers = new SpriteRenderer[crowd.Count];
        var along = new float[crowd.Count];
        for (var i = 0; i < crowd.Count; i++)
        {
            var section = world.CreateObject("Section", wave.Transform);
            section.Transform.Position = crowd[i].Position;
            renderers[i] = section.AddComponent<SpriteRenderer>();
            renderers[i].Sprite = crowd[i].Sprite;
            renderers[i].SortingOrder = -99;
            // Only the renderer is off, the section object stays active; a standing section shows
            // once its renderer is enabled.
            renderers[i].Enabled = false;
            along[i] = crowd[i].Along;
        }
        var w = wave.AddComponent<CrowdWave>();
        w.sections = renderers;
        w.along = along;
        return w;
    }
}
