namespace Tocklers.Engine;

/// <summary>A node of the scene tree: a transform and the components that give it behaviour.</summary>
public sealed class SceneObject : SceneMember
{
    public SceneObject(string name, Transform? parent = null) : this(name, isTemplate: false, active: true)
    {
        Transform.Link(parent);
        RefreshActivity();
    }

    /// <summary>Makes an object that is in no tree yet and sleeps until its activity is refreshed.</summary>
    internal SceneObject(string name, bool isTemplate, bool active)
    {
        Name = name;
        IsTemplate = isTemplate;
        ActiveSelf = active;
        Transform = (Transform)Attach(new Transform());
    }

    public string Name { get; set; }
    public int Layer { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => ComponentList;
    public bool ActiveSelf { get; private set; }
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Whether this is part of loaded content, which never wakes and is in no scene.</summary>
    public bool IsTemplate { get; }

    /// <summary>The content id of the template whose root this is, or is a copy of.</summary>
    public string? TemplateId { get; internal set; }

    internal List<Component> ComponentList { get; } = [];
    internal bool SurvivesSceneLoads { get; set; }

    /// <summary>True from the first disable call of its destruction onwards.</summary>
    internal bool IsGoing { get; private set; }

    private protected override SceneObject SearchStart => this;

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            RefreshActivity();
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = (T)Attach(new T());
        component.RefreshRunning();
        return component;
    }

    /// <summary>Lets this root outlive scene loads, until it is moved under another object.</summary>
    public void KeepAcrossScenes() => SurvivesSceneLoads = Transform.Parent == null;

    /// <summary>Copies this object and all below it, keeping its local pose.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        SceneObject copy = CloneMap.Clone(this, parent);
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>Copies this object and all below it to a pose in the world.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject copy = CloneMap.Clone(this, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>Destroys this object and all below it at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    public void DestroyNow()
    {
        if (IsTemplate)
        {
            throw new InvalidOperationException($"The template {this} cannot be destroyed.");
        }

        if (IsGoing)
        {
            return;
        }

        MarkDestroying();
        RefreshActivity();
        foreach (Component component in GetComponentsInChildren<Component>(includeInactive: true))
        {
            component.NotifyDestroyed();
        }

        MarkDestroyed();
        Transform.Unlink();
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    internal Component Attach(Component component)
    {
        component.AttachTo(this);
        ComponentList.Add(component);
        return component;
    }

    /// <summary>Settles the flags of the whole subtree first, so that a waking component sees its siblings as active.</summary>
    internal void RefreshActivity()
    {
        int first = Lifecycle.BeginActivityChange();
        SettleActivity();
        Lifecycle.EndActivityChange(first);
    }

    internal void SettleActivity()
    {
        bool active = ActiveSelf && !IsTemplate && !IsGoing && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        Lifecycle.NoteActivityChange(ComponentList);
        foreach (Transform child in Transform.ChildList)
        {
            child.SceneObject.SettleActivity();
        }
    }

    private void MarkDestroying()
    {
        IsGoing = true;
        Transform.ChildList.ForEach(child => child.SceneObject.MarkDestroying());
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        ComponentList.ForEach(component => component.MarkDestroyed());
        Transform.ChildList.ForEach(child => child.SceneObject.MarkDestroyed());
    }
}
