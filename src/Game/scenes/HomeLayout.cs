using System.Numerics;

namespace Quobel.Strivo.Scenes;

/// <summary>Where the home scene's world pieces stand, in world units (the view is 9 × 16, centred).</summary>
public static class HomeLayout
{
    public const float CameraSize = 8f;
    public const float CameraZ = -10f;
    public const int RoadPoints = 112;

    /// <summary>Laps start just past the finish line, so a lap pays at its end and never at its start.</summary>
    public const float RoadStart = 0.6f;

    public static Vector3 BoardCentre => new(TrackShape.Centre.X, TrackShape.Centre.Y, 0);

    /// <summary>The start pad beside the right straight: drop a runner here to send it running.</summary>
    public static Vector3 TrackNode
    {
        get
        {
            var p = TrackShape.PointAt(RoadStart);
            return new Vector3(p.X - 0.72f, p.Y, 0);
        }
    }

    public static Vector3 Finish => new(TrackShape.FinishLine.X, TrackShape.FinishLine.Y, 0);

    /// <summary>Under the boost button, left of the buy button, where no button covers it.</summary>
    public static Vector3 Bin => new(-3.1f, -7.1f, 0);

    public static Vector3[] Road()
    {
        var points = new Vector3[RoadPoints];
        for (var i = 0; i < RoadPoints; i++)
        {
            var p = TrackShape.PointAt(RoadStart + TrackShape.Length * i / RoadPoints);
            points[i] = new Vector3(p.X, p.Y, 0);
        }
        return points;
    }
}
