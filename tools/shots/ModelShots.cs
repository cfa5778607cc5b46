/*
 * Builds its shots from the model files it finds, so the list follows the content. One kind of
 * shot sets a whole folder on two contact sheets; the other turns a single model and adds poses
 * where its template has an Animator. Both render through studio.world, which a studio for texts
 * refuses, and save finished sheets, so Studio.take adds no picture of the screen. When there is
 * nothing to draw they save nothing, and take captures the frame instead.
 */
using SkiaSharp;

namespace Zemora.Tools;

/// <summary>
/// The models of each folder side by side, and each model from four sides and in the poses of its clips.
/// </summary>
public sealed class ModelShots : IShotSource
{
    private const int CELL = 300;
    private const int ICON = 96;
    private const int POSE_LAYER = 9;

    private static readonly float[] m_turns = [32, 0, 90, 150];
    private static readonly float[] m_moments = [0.25f, 0.75f];

    public IEnumerable<Shot> shots =>
    [
        .. files.GroupBy(file => file.path.Split('/')[1])
            .Select(kind => new Shot($"models-{kind.Key.ToLowerInvariant()}", studio => saveAll(studio, kind), showsTexts: false)),
        .. files.Select(file => new Shot($"model-{file.name.ToLowerInvariant()}", studio => saveOne(studio, file), showsTexts: false)),
    ];

    /// <summary>
    /// At least three path parts are required, which lets shots group by the second:
    /// Models/Trees/Oak.yaml falls under models-trees, while Models/Oak.yaml is left out.
    /// </summary>
    private static IEnumerable<ContentFile> files => Content.files
        .Where(
            file =>
                file.extension == ".yaml" && file.path.Split('/') is ["Models", not ("Plans" or "Materials" or "Lands"), _, ..]);

    private static void saveAll(Studio studio, IEnumerable<ContentFile> kind)
    {
        using ContactSheet large = new(), small = new();
        foreach (var file in kind)
        {
            var picture = new ModelPicture { model = Content.load<ModelFile>(file.path)! };
            if (picture.model.geometry.bounds.isEmpty)
                continue;

            large.add($"{file.name} ({picture.model.geometry.triangleCount})",
                studio.world.render(picture, CELL * 2 / 3, CELL * 2 / 3));
            small.add(file.name, studio.world.render(picture, ICON, ICON));
        }
        if (large.count == 0)
            return;

        studio.save(large.render());
        studio.save(small.render(), "small");
    }

    private static void saveOne(Studio studio, ContentFile file)
    {
        var model = Content.load<ModelFile>(file.path)!;
        var (size, triangles) = (model.geometry.bounds.size, model.geometry.triangleCount);
        if (triangles == 0)
            return;

        using var sheet = new ContactSheet();
        foreach (float turn in m_turns)
        {
            sheet.add(turn == m_turns[0] ? $"{size.X:F1} × {size.Y:F1} × {size.Z:F1}, {triangles} triangles" : $"{turn}°",
                studio.world.render(new ModelPicture { model = model, turn = turn }, CELL, CELL));
        }

        if (Content.load<Node>($"Templates/Models/{file.name}")?.clone().getComponentInChildren<Animator>() is { } animator)
        {
            foreach (var (label, picture) in poses(studio, animator, model.geometry.bounds))
                sheet.add(label, picture);
        }
        // Four turns and two poses a clip: four clips make 12 pictures in 4 columns, five make 14
        // in 6.
        studio.save(sheet.render(columns: sheet.count > 12 ? 6 : 4));
    }

    /// <summary>
    /// Lazy: each picture is rendered when the caller's loop asks for it, and the host runs on in
    /// between.
    /// </summary>
    private static IEnumerable<(string label, SKImage picture)> poses(Studio studio, Animator animator, Bounds bounds)
    {
        var root = animator.node.root;
        root.subtree().ForEach(node => node.layer = POSE_LAYER);
        root.euler = new Vector3(0, 240, 0);
        // Must follow the turn of the root, whose matrix carries it, or the camera would aim at
        // the unturned box.
        bounds = bounds.transformed(root.worldMatrix);
        var camera = new Node("Camera") { euler = new Vector3(12, 0, 0) }.addComponent<Camera>();
        (camera.isPreview, camera.layers, camera.fieldOfView) = (true, [POSE_LAYER], 20);
        // Steps back from the centre by 2.2 diagonals: a box of 2 × 3 × 6 has a diagonal of 7, so
        // 15.4 units.
        camera.node.position = bounds.center - camera.node.forward * bounds.size.Length() * 2.2f;

        foreach (var clip in animator.clips)
        {
            foreach (float moment in m_moments)
            {
                animator.play(clip.name);
                // A clip of 2 seconds runs for 0.5 seconds, then for 1.5.
                studio.host.run(clip.length * moment);
                yield return ($"{clip.name} {moment:P0}", studio.world.render(camera, CELL, CELL));
            }
        }
    }
}
