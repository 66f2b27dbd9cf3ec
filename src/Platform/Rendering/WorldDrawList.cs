using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Platform.Rendering;

/// <summary>
/// Everything the world draws this frame, built in one pass over the live components: the cameras in ascending
/// depth (ties in creation order), each with its own draw list; the world labels, each placed by the highest
/// screen camera that sees its layer; the render-target images; and the components drawn on the screen after
/// the world. A renderer only executes it, so its decisions can be checked without a display. The UI draw list is
/// built first: a camera drawing into a render target renders only while an image or a UI widget shows it.
/// </summary>
public sealed class WorldDrawList
{
    private readonly List<CameraDrawList> _passes = new();
    private readonly List<CameraDrawList> _spare = new();
    private readonly List<ViewCamera> _cameras = new();
    private readonly List<Component> _candidates = new();
    private readonly List<WorldLabel> _labels = new();
    private readonly List<WorldLabelDraw> _labelDraws = new();
    private readonly List<RenderTargetImage> _images = new();
    private readonly List<IScreenDrawable> _screenDrawables = new();

    /// <summary>Every live camera's pass, lowest depth first.</summary>
    public IReadOnlyList<CameraDrawList> Cameras => _passes;

    public IReadOnlyList<WorldLabelDraw> Labels => _labelDraws;

    /// <summary>Images of render targets, in creation order.</summary>
    public IReadOnlyList<RenderTargetImage> Images => _images;

    public IReadOnlyList<IScreenDrawable> ScreenDrawables => _screenDrawables;

    public void Build(World world)
    {
        Clear();
        var components = world.RegisteredComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled)
            {
                Sort(components[i]);
            }
        }
        OrderByDepth(_cameras);
        foreach (var camera in _cameras)
        {
            var pass = TakeSparePass();
            pass.Build(camera, _candidates);
            pass.Renders = pass.Target is not { } target || IsShown(target, world.UiDrawList.Commands);
            _passes.Add(pass);
        }
        PlaceLabels();
        _cameras.Clear();
        _candidates.Clear();
        _labels.Clear();
    }

    private bool IsShown(RenderTarget target, IReadOnlyList<UiDrawCommand> commands)
    {
        for (var i = 0; i < _images.Count; i++)
        {
            if (_images[i].Target == target)
            {
                return true;
            }
        }
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Target == target)
            {
                return true;
            }
        }
        return false;
    }

    private CameraDrawList TakeSparePass()
    {
        if (_spare.Count == 0)
        {
            return new CameraDrawList();
        }
        var pass = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        return pass;
    }

    private void Clear()
    {
        _spare.AddRange(_passes);
        _passes.Clear();
        _labelDraws.Clear();
        _images.Clear();
        _screenDrawables.Clear();
    }

    private void Sort(Component component)
    {
        switch (component)
        {
            case ViewCamera camera:
                _cameras.Add(camera);
                break;
            case WorldLabel label:
                _labels.Add(label);
                break;
            case RenderTargetImage { Target: not null } image:
                _images.Add(image);
                break;
            case IWorldDrawable or MeshRenderer or OutlineHighlight:
                _candidates.Add(component);
                break;
        }
        if (component is IScreenDrawable drawable)
        {
            _screenDrawables.Add(drawable);
        }
    }

    /// <summary>An insertion sort: stable, so cameras of one depth keep creation order, and it allocates nothing.</summary>
    private static void OrderByDepth(List<ViewCamera> cameras)
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = i - 1;
            for (; j >= 0 && cameras[j].Depth > camera.Depth; j--)
            {
                cameras[j + 1] = cameras[j];
            }
            cameras[j + 1] = camera;
        }
    }

    private void PlaceLabels()
    {
        foreach (var label in _labels)
        {
            if (label.Text.Length == 0 || HighestScreenCameraSeeing(label.SceneObject.Layer) is not { } camera)
            {
                continue;
            }
            var point = camera.WorldToScreenPoint(label.Transform.Position);
            if (point.Z > camera.NearClip)
            {
                _labelDraws.Add(new WorldLabelDraw(label, camera, new Vector2(point.X, point.Y)));
            }
        }
    }

    private ViewCamera? HighestScreenCameraSeeing(int layer)
    {
        for (var i = _cameras.Count - 1; i >= 0; i--)
        {
            if (_cameras[i].TargetTexture is null && _cameras[i].CullingMask.Contains(layer))
            {
                return _cameras[i];
            }
        }
        return null;
    }
}
