using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>
/// Keeps the tray strip across the whole view: on the phone's shape it shows <see cref="TrayLayout.VisibleUnits"/>
/// blocks; a wider window (or a wider view) lengthens the strip by the world it adds, so the tray runs from edge
/// to edge. The strip leans back toward the camera, so a piece's height shows from above.
/// </summary>
public sealed class TrayFraming : Component
{
    /// <summary>How far the tray's pieces lean back, in degrees: a tall piece shows its front as well as its top.</summary>
    public const float LeanDegrees = 32f;

    /// <summary>A change below this, in blocks, leaves the strip as it is.</summary>
    private const float Settled = 0.01f;

    private MoveControl? _move;
    private ViewCamera? _camera;
    private BoxCollider? _area;
    private Vector3 _middle;

    /// <summary>The tray's blocks on screen now.</summary>
    public float VisibleUnits { get; private set; } = TrayLayout.VisibleUnits;

    /// <summary>The root's rotation: turned with the view about the vertical, leaning back about the strip.</summary>
    public static Quaternion Lean(Quaternion viewTurn) =>
        viewTurn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, LeanDegrees * MathF.PI / 180f);

    /// <summary>Frames the tray of <paramref name="move"/> around the world point <paramref name="middle"/> in the camera's view.</summary>
    public void Frame(MoveControl move, ViewCamera camera, BoxCollider area, Vector3 middle, Quaternion viewTurn)
    {
        (_move, _camera, _area, _middle) = (move, camera, area, middle);
        Transform.Rotation = Lean(viewTurn);
        Place(TrayLayout.VisibleUnits);
    }

    protected override void OnLateUpdate()
    {
        if (_camera == null || _move == null)
        {
            return;
        }
        var units = UnitsShown(_camera);
        if (MathF.Abs(units - VisibleUnits) < Settled)
        {
            return;
        }
        Place(units);
        _move.SetItemsPos(false);
    }

    /// <summary>The phone's strip plus what a view wider than the phone's shape adds at the strip's depth.</summary>
    private float UnitsShown(ViewCamera camera)
    {
        if (camera.DesignAspect is not { } design || camera.Aspect <= design)
        {
            return TrayLayout.VisibleUnits;
        }
        var depth = Vector3.Dot(_middle - camera.Transform.Position, camera.Transform.Forward);
        var width = camera.WorldUnitsPerPixelAt(depth) * camera.PixelWidth;
        return TrayLayout.VisibleUnits + width * (1f - design / camera.Aspect) / MainScene.TrayScale;
    }

    /// <summary>Puts the strip's middle at the framed point and sizes the touch area to it.</summary>
    private void Place(float units)
    {
        VisibleUnits = units;
        var centre = StripCentre(units);
        Transform.Position = _middle - Vector3.Transform(centre, Transform.Rotation);
        if (_area != null)
        {
            _area.Transform.LocalPosition = centre;
            _area.Size = new Vector3(units + 3f, 2f, 4f);
        }
    }

    /// <summary>
    /// The middle, in the tray root, of the strip the pieces can show on: from the first piece's left edge at the
    /// rest place to the last one's right edge with the tray scrolled to its end.
    /// </summary>
    private static Vector3 StripCentre(float units) =>
        new((MoveControl.TrayRestPosition.X + MainScene.TrayScale * (units - 1f)) / 2f, 0f, MoveControl.TrayRestPosition.Z);
}
