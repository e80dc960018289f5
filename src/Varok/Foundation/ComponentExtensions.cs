/*
 * Forwards calls on a behaviour to its owner's switch, position, scale and size. The partial
 * setters read the current vector, replace the named coordinates and write the whole vector back,
 * so the other coordinates keep their values. The scale setters all end in the two-number
 * SetScale, and the local position setters in the one that takes a vector.
 */
namespace Varok.Foundation;

/// <summary>Shortcuts from a behaviour to the object that carries it.</summary>
public static class ComponentExtensions
{
    extension(Behaviour component)
    {
        // Makes a new T on each call, without first looking for one on the object.
        public T AddComponent<T>() where T : Behaviour, new() => component.Owner.Attach(new T());

        /// <summary>The object's own switch, whatever those above it say.</summary>
        public bool IsActive() => component.Owner.IsActive;

        public void SetActive(bool active) => component.Owner.IsActive = active;

        public void SetPosition(Behaviour other) => component.Position = other.Position;

        public void SetPosition(Vector3 position) => component.Position = position;

        public Vector3 GetPosition(Vector3 offset) => component.Position + offset;

        // Gives a whole point and moves nothing: from (1, 2, 0), an x of 3 gives (4, 2, 0).
        public Vector3 GetPositionX(float x) => component.GetPosition(new Vector3(x, 0, 0));

        public Vector3 GetPositionY(float y) => component.GetPosition(new Vector3(0, y, 0));

        public Vector3 GetPositionZ(float z) => component.GetPosition(new Vector3(0, 0, z));

        public void SetScale(float scale) => component.SetScale(scale, scale);

        // Z is kept, so SetScale(2) turns (1, 1, 1) into (2, 2, 1).
        public void SetScale(float x, float y) => component.Owner.LocalScale = component.Owner.LocalScale with { X = x, Y = y };

        public float GetScaleX() => component.Owner.LocalScale.X;

        public float GetScaleY() => component.Owner.LocalScale.Y;

        public void SetScaleX(float x) => component.SetScale(x, component.GetScaleY());

        public void SetScaleY(float y) => component.SetScale(component.GetScaleX(), y);

        public void SetLocalPosition(Behaviour other) => component.SetLocalPosition(other.Owner.LocalPosition);

        public void SetLocalPosition(Vector3 position) => component.Owner.LocalPosition = position;

        public void SetLocalPosition(float x, float y) =>
            component.SetLocalPosition(component.Owner.LocalPosition with { X = x, Y = y });

        public void SetLocalPositionX(float x) => component.SetLocalPosition(component.Owner.LocalPosition with { X = x });

        public void SetLocalPositionY(float y) => component.SetLocalPosition(component.Owner.LocalPosition with { Y = y });

        public void SetLocalPositionZ(float z) => component.SetLocalPosition(component.Owner.LocalPosition with { Z = z });

        // Reads the size of the owner's UiRect as it is, without multiplying by the scale.
        public float GetWidth() => component.Owner.Get<UiRect>().Size.X;

        public float GetHeight() => component.Owner.Get<UiRect>().Size.Y;
    }

    public static void SetActives(this IEnumerable<Behaviour?> components, bool active)
    {
        foreach (var component in components)
        {
            // The pattern fails for null as well as for destroyed components, so a list with gaps
            // is passed over without an error.
            if (component is { IsDestroyed: false })
                component.SetActive(active);
        }
    }
}
