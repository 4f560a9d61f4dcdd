/*
 * Builds the merge board, lays it out, and answers which place is free, lies under a point or can
 * merge. SpawnPlaces creates the places and lays them out once; SpawnNewPlace only appends, so its
 * caller has to run UpdatePlacePosition afterwards to centre and scale the new count. List order
 * decides the rows and which place a search returns first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Quobel.Strivo;

/// <summary>The merge board: its places in centred rows, sized by how many there are.</summary>
public sealed class ParkingManager : Behaviour
{
    private const float DropRadius = 0.5f;

    public List<ParkingPlace> places = new();
    public Template placePrefab = null!;
    public float numSize = 1f;

    public void SpawnPlaces()
    {
        var n = Utils.GetNumOfPlaces();
        for (var i = 0; i < n; i++)
            SpawnNewPlace(i);
        UpdatePlacePosition();
    }

    public void SpawnNewPlace(int i)
    {
        var go = World.Instantiate(placePrefab, Vector3.Zero);
        go.Transform.SetParent(Transform, worldPositionStays: true);
        go.Transform.LocalScale = Vector3.One;
        var place = go.GetComponent<ParkingPlace>()!;
        places.Add(place);
        place.placeID = i + 1;
        go.GetComponent<SpriteRenderer>()!.SortingOrder = i + 1;
    }

    public ParkingPlace? GetPlace(int index) => index >= 0 && index < places.Count ? places[index] : null;

    public void UpdatePlacePosition()
    {
        var n = places.Count;
        var c = n <= 6 ? 2 : n <= 12 ? 3 : 4;
        // The tests overlap and the last match wins: 8 places get 1.5, then 1.25. Below 4 the
        // current value stays.
        if (n >= 4) numSize = 1.5f;
        if (n >= 7) numSize = 1.25f;
        if (n >= 10) numSize = 1.05f;
        SetPlaceSize();
        if (n == 0)
            return;
        var r = n / c;
        if (r * c < n)
            r++;
        // With 5 places c is 2, r is 3 and s is 1.2 × 1.55 = 1.86, so rows sit at y 1.86, 0 and
        // -1.86, and the single place of the last row at x 0.
        var s = 1.2f * (numSize + 0.05f);
        var idx = 0;
        for (var j = 0; j < r && idx < n; j++)
        {
            var m = c;
            if (j == r - 1)
            {
                m = n - c * (n / c);
                // A remainder of 0 means the last row is full, as with 6 places in columns of 2.
                if (m == 0)
                    m = c;
            }
            for (var k = 0; k < m && idx < n; k++, idx++)
            {
                var x = (k - (m - 1) / 2f) * s;
                var y = -(j - (r - 1) / 2f) * s;
                places[idx].Transform.LocalPosition = new Vector3(x, y, 0);
            }
        }
    }

    public void SetPlaceSize()
    {
        foreach (var p in places)
            p.Transform.LocalScale = new Vector3(numSize, numSize, 1);
    }

    public ParkingPlace? GetEmptyPlace()
    {
        foreach (var p in places)
            if (p.IsEmpty())
                return p;
        return null;
    }

    /// <summary>The first place (not the nearest) whose centre lies within the drop radius of the point.</summary>
    public ParkingPlace? GetNearestPlace(Vector3 point)
    {
        // A dragged runner's depth follows the camera, so z is dropped before measuring.
        var flat = new Vector3(point.X, point.Y, 0);
        foreach (var p in places)
            if (Vector3.Distance(p.Transform.Position, flat) < DropRadius)
                return p;
        return null;
    }

    public void OpenGiftBoxes()
    {
        foreach (var p in places)
            p.CheckAutoOpenGift();
    }

    public void SetNormalBG()
    {
        // Places without a child are skipped, which is why Plane resets the picture of the place
        // it leaves.
        foreach (var p in places)
            if (p.Transform.ChildCount > 0)
                p.SetNormalBG();
    }

    public void SetMergeBG(int level)
    {
        foreach (var p in places)
        {
            var runner = p.GetRunner();
            if (runner != null && runner.level == level)
                p.SetMergeBG();
            else
                p.SetNormalBG();
        }
    }
}
