namespace KestrineGames.Platformer;

/// <summary>Lays a line in a smooth curve through some objects, and can cut it short.</summary>
public sealed class CurvedLineRendererFill : Component
{
    [Field] LineRenderer lineRenderer = null!;

    /// <summary>Points for each stretch between two control points.</summary>
    [Field] int resolution = 50;

    [Field] List<Transform> controlPoints = [];

    /// <summary>The share of the line that the last cut kept.</summary>
    public float FillAmount { get; private set; } = 1;

    public static Vector2 CalculateCatmullRomPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t + (-p0 + 3 * p1 - 3 * p2 + p3) * t * t * t);

    /// <summary>Keeps that share of the line's present points. Only <see cref="GenerateCurve"/> brings the rest back.</summary>
    public void SetTargetFill(float fill)
    {
        FillAmount = fill;
        lineRenderer.SetPoints(lineRenderer.Points.Take((int)MathF.Ceiling(fill * lineRenderer.Points.Count)));
    }

    public void GenerateCurve()
    {
        if (controlPoints.Count < 2)
        {
            Log.Warning("Not enough control points to generate curve.");
            return;
        }

        List<Vector2> curvePoints = [];
        for (int s = 0; s < controlPoints.Count - 1; s++)
        {
            for (int i = 0; i < resolution; i++)
                curvePoints.Add(CalculateCatmullRomPoint((float)i / resolution, At(s - 1), At(s), At(s + 1), At(s + 2)));
        }
        curvePoints.Add(At(controlPoints.Count - 1));
        lineRenderer.Points = curvePoints;
    }

    Vector2 At(int index)
    {
        var position = controlPoints[Math.Clamp(index, 0, controlPoints.Count - 1)].Position;
        return lineRenderer.UseWorldSpace ? position : lineRenderer.Transform.InverseTransformPoint(position);
    }
}
