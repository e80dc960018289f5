/*
 * Ties the tracks of several clips to objects found by name under one root, then poses those
 * objects on request. The constructor makes one joint for each object, shared by the clips, which
 * records the object's values at that moment as its rest. Each pose starts again from that rest,
 * takes in the tracks of one clip and only then reaches the objects, so nothing builds up from
 * frame to frame.
 */
namespace Varok.Engine.Animation;

/// <summary>The clips of a set bound to the objects of one tree. What the playing clip leaves alone goes back to rest.</summary>
internal sealed class Rig
{
    private readonly Joint[] joints;
    private readonly (Joint Joint, Channel Channel, Curve Curve)[][] tracksByClip;

    public Rig(SceneObject root, IReadOnlyList<Clip> clips)
    {
        var tree = root.Tree(includeInactive: true);
        Dictionary<SceneObject, Joint> bound = [];
        // ToArray runs Bind to its end here, which fills the dictionary that the next line reads.
        // Left lazy, it would still be empty there.
        tracksByClip = [.. clips.Select(clip => Bind(clip).ToArray())];
        joints = [.. bound.Values];

        IEnumerable<(Joint, Channel, Curve)> Bind(Clip clip)
        {
            foreach (var (name, channel, curve) in clip.Tracks)
            {
                if ((name == "" ? root : tree.Find(member => member.Name == name)) is not { } target)
                    continue;

                if (!bound.TryGetValue(target, out var joint))
                    bound[target] = joint = new Joint(target);
                // Gathers the channels of all clips, so that what one clip has moved is put back
                // while another plays.
                joint.Channels |= 1 << (int)channel;
                yield return (joint, channel, curve);
            }
        }
    }

    public void Pose(int clip, float time)
    {
        foreach (var joint in joints)
            joint.Relax();
        foreach (var (joint, channel, curve) in tracksByClip[clip])
            joint.Bend(channel, curve.Evaluate(time));
        foreach (var joint in joints)
            joint.Apply();
    }

    private record struct JointPose(Vector3 Position, float Rotation, Vector3 Scale, float Opacity, bool IsActive);

    private sealed class Joint(SceneObject target)
    {
        private const int Moves = 1 << (int)Channel.X | 1 << (int)Channel.Y;
        private const int Scales = 1 << (int)Channel.Scale | 1 << (int)Channel.ScaleX | 1 << (int)Channel.ScaleY;

        private readonly JointPose rest =
            new(target.LocalPosition, target.LocalRotation, target.LocalScale, target.Opacity, target.IsActive);
        private JointPose pose;

        /// <summary>A bit for each channel that any clip uses. The others stay free for game code.</summary>
        public int Channels { get; set; }

        public void Relax() => pose = rest;

        /// <summary>
        /// Tracks on one joint combine: from a resting scale of 1, Scale 2 with ScaleX 0.5 gives 1
        /// across and 2 up. Opacity and Active replace the value instead, so the last track wins.
        /// </summary>
        public void Bend(Channel channel, float value)
        {
            switch (channel)
            {
                case Channel.X: pose.Position += new Vector3(value, 0, 0); break;
                case Channel.Y: pose.Position += new Vector3(0, value, 0); break;
                case Channel.Turn: pose.Rotation += value; break;
                case Channel.Scale: pose.Scale *= new Vector3(value, value, 1); break;
                case Channel.ScaleX: pose.Scale *= new Vector3(value, 1, 1); break;
                case Channel.ScaleY: pose.Scale *= new Vector3(1, value, 1); break;
                case Channel.Opacity: pose.Opacity = value; break;
                case Channel.Active: pose.IsActive = value >= 0.5f; break;
            }
        }

        public void Apply()
        {
            // A track for X alone has the whole position written, which holds Y and Z at rest as
            // well.
            if ((Channels & Moves) != 0)
                target.LocalPosition = pose.Position;
            if ((Channels & 1 << (int)Channel.Turn) != 0)
                target.LocalRotation = pose.Rotation;
            if ((Channels & Scales) != 0)
                target.LocalScale = pose.Scale;
            if ((Channels & 1 << (int)Channel.Opacity) != 0)
                target.Opacity = pose.Opacity;
            if ((Channels & 1 << (int)Channel.Active) != 0)
                target.IsActive = pose.IsActive;
        }
    }
}
