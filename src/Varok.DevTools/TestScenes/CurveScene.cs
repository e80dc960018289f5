/*
 * Shows four Bezier curves at once, each with a caption and a script that sweeps its parameter.
 * The control points are scene objects gathered under one parent, and the curves hold references
 * to them rather than fixed coordinates. A press moves the spline's middle point, which is why
 * that one is created ahead of the others and kept in a variable.
 */
using Selvo.BezierCurveTest;

namespace Varok.DevTools.TestScenes;

/// <summary>The four studies of Bezier curves, with their parameter swept to and fro.</summary>
internal static class CurveScene
{
    private const float SweepSeconds = 3;

    /// <summary>Red, blue, magenta and yellow all show on it.</summary>
    private static readonly SKColor Slate = new(0xff8f99b0);

    public static TestScene Entry =>
        new("BezierCurves", "The parameter sweeps by itself. Click to move the spline's middle point.", Build);

    private static IEnumerable<SceneObject> Build()
    {
        var points = new SceneObject("Points");
        var middle = Point(0, -4.4f);
        (string Name, float Top, BezierCurveBase Curve)[] studies =
        [
            ("Linear", 5.4f, new LinearBezierCurve { pointA = Point(-3.5f, 4.5f), pointB = Point(3.5f, 4.5f) }),
            ("Quadratic", 3.4f,
                new QuadraticBezierCurve { pointA = Point(-3.5f, 1), pointB = Point(0.5f, 3.4f), pointC = Point(3.5f, 1) }),
            ("Cubic", 0, new CubicBezierCurve
            {
                pointA = Point(-3.5f, -3),
                pointB = Point(-1.5f, -0.3f),
                pointC = Point(2, -0.3f),
                pointD = Point(3.5f, -3),
            }),
            ("Spline", -4,
                new BezierSpline { points = [Point(-3.5f, -5), Point(-2, -7.4f), middle, Point(2, -7.4f), Point(3.5f, -5)] }),
        ];

        // A study's Top is multiplied by 120 to place its caption on the canvas: 5.4 gives 648 and
        // -4 gives -480.
        var canvas = Desk.Canvas(
            studies.Select(study => Kit.Text(study.Name, 40, 260, align: SKTextAlign.Left).Centre(-380, 120 * study.Top)));
        var curves = new SceneObject(
            "Curves", studies.Select(study => new SceneObject(study.Name).With(study.Curve, Sweep(study.Curve))));
        points.Attach(FrameScript.OnPress(Key.Primary, point => middle.Position = point));
        return [Grounds.View(Slate), points, curves, canvas];

        // Adds each point to the parent as it is made, so the parent has to exist before the first
        // call.
        SceneObject Point(float x, float y)
        {
            var point = new SceneObject("Point").At(x, y);
            points.Add(point);
            return point;
        }
    }

    private static FrameScript Sweep(BezierCurveBase curve) => new(() =>
    {
        // The cosine eases the sweep at both ends: the parameter is 0 at 0 seconds, 0.5 at 1.5, 1
        // at 3 and back to 0 at 6, so a full round takes twice SweepSeconds.
        curve.progression = 0.5f - 0.5f * float.CosPi((float)Time.Now / SweepSeconds);
        // Called after the parameter is set, so that the curve responds to the new value.
        curve.Edited();
    });
}
