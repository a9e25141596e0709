/*
 * Ties a component's life to one scene object: ETManager creates it, hands it the object through
 * SetEntity and calls Reset, and after that Show and Hide switch the object on and off. Hiding an
 * active object also disposes the component, which destroys the assets it loaded. Subclasses add
 * behaviour by overriding the empty handlers, which stay silent until AddClickEvents,
 * AddDragEvents or AddAnimationEvent connects them to a scene object. The protected helpers at the
 * end pass calls on to ETManager or destroy objects.
 */
using Talvoran.Game.Framework.Components;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Pools;

namespace Talvoran.Game.Framework.Binding;

/// <summary>A component that drives one scene object, registered with <see cref="ETManager"/>.</summary>
public class ETComponent : BaseComponent
{
    /// <summary>
    /// The object's instance id when made by ETManager.BindEntity, or the caller's id, possibly
    /// empty, when made by ShowEntity.
    /// </summary>
    public string entityId = "";

    /// <summary>The objects of the last <see cref="LoadAssetsAsync"/>, destroyed by <see cref="Dispose"/>.</summary>
    public List<SceneObject>? loadedAsset;

    public SceneObject? gameObject { get; private set; }

    /// <summary>The scene object is its own transform.</summary>
    public SceneObject? transform => gameObject;

    /// <summary>
    /// Called by ETManager before the first Reset; the model is bound last, when gameObject and
    /// entityId are already set.
    /// </summary>
    public virtual void SetEntity(SceneObject sceneObject, string id)
    {
        gameObject = sceneObject;
        entityId = id;
        GameModel.AutoBindModel(this);
    }

    public virtual ETComponent Show()
    {
        if (gameObject is { ActiveSelf: false }) gameObject.SetActive(true);
        return this;
    }

    public virtual ETComponent Hide()
    {
        // Only an active object is hidden and disposed, so a second Hide in a row does nothing.
        if (gameObject is not { ActiveSelf: true }) return this;
        gameObject.SetActive(false);
        Dispose();
        return this;
    }

    /// <summary>
    /// Runs after SetEntity and again whenever ETManager hands out the known entity through
    /// BindEntity or ShowEntity, so overrides must cope with repeated calls.
    /// </summary>
    public virtual void Reset() { }

    public override void Dispose()
    {
        base.Dispose();
        if (loadedAsset is not { Count: > 0 }) return;
        foreach (var asset in loadedAsset) asset.Destroy();
        // Dropped so that a second Dispose does not destroy the same objects again.
        loadedAsset = null;
    }

    /// <summary>
    /// One pool request after another; with <paramref name="autoRelease"/> each object goes straight back to its pool.
    /// </summary>
    public virtual async Task LoadAssetsAsync(List<string> assets, bool autoRelease = false)
    {
        // Gathered apart, so loadedAsset keeps its former list until the last request is done. A
        // name listed twice is requested twice.
        var loaded = new List<SceneObject>();
        foreach (var name in assets)
        {
            var asset = await PoolerManager.GetAsync(name);
            loaded.Add(asset);
            if (autoRelease) PoolerManager.Set(asset, true);
        }
        loadedAsset = loaded;
    }

    /// <summary>
    /// The virtual handlers are passed as delegates, so a subclass's overrides are the ones that
    /// run.
    /// </summary>
    public virtual void AddClickEvents(SceneObject sceneObject) => sceneObject.AddComponent<OnClickAdapter>()
        .AddClick(OnTap).AddDown(OnPress).AddUp(OnRelease).AddEnter(OnHoverEnter).AddExit(OnHoverExit).AddMove(OnHoverMove);

    protected virtual void OnTap(PointerEventData eventData) { }
    protected virtual void OnPress(PointerEventData eventData) { }
    protected virtual void OnRelease(PointerEventData eventData) { }
    protected virtual void OnHoverEnter(PointerEventData eventData) { }
    protected virtual void OnHoverExit(PointerEventData eventData) { }
    protected virtual void OnHoverMove(PointerEventData eventData) { }

    public virtual void AddDragEvents(SceneObject sceneObject) =>
        sceneObject.AddComponent<OnDragAdapter>().AddBeginDrag(OnDragBegin).AddDrag(OnDragMove).AddEndDrag(OnDragEnd);

    protected virtual void OnDragBegin(PointerEventData eventData) { }
    protected virtual void OnDragMove(PointerEventData eventData) { }
    protected virtual void OnDragEnd(PointerEventData eventData) { }

    public virtual void AddAnimationEvent(SceneObject sceneObject) =>
        sceneObject.AddComponent<AnimationEventMonoAdpater>().SetCallBack(SetAnimationEvent);

    public virtual void SetAnimationEvent(string parameter) { }

    /// <summary>Binds an entity that this one disposes with itself.</summary>
    protected T BindEntity<T>(SceneObject sceneObject, bool isAddAdapater = false) where T : ETComponent, new()
    {
        var entity = ETManager.BindEntity<T>(sceneObject, isAddAdapater);
        AddChildClass(entity);
        return entity;
    }

    /// <summary>
    /// Unlike in BindEntity, the shown entity does not become a child here, so disposing this
    /// component leaves it alone.
    /// </summary>
    protected T ShowEntity<T>(string? entityId, bool isActive = true) where T : ETComponent, new() =>
        ETManager.ShowEntity<T>(entityId, isActive);

    protected T? GetEntity<T>(string? entityId) where T : ETComponent => ETManager.GetEntity<T>(entityId);

    protected void HideEntity<T>(string? entityId) where T : ETComponent => ETManager.HideEntity<T>(entityId);

    protected void AutoBindSceneObject(object target, SceneObject? sceneObject, string? rootPath = null) =>
        ETManager.AutoBindSceneObject(target, sceneObject, rootPath);

    protected void Destroy(EngineObject engineObject) => engineObject.Destroy();

    protected void Destroy() => gameObject?.Destroy();

    /// <summary>Assets are never destroyed here, only scene objects and their parts.</summary>
    protected void DestroyImmediate(EngineObject engineObject, bool allowDestroyingAssets = false) => engineObject.DestroyNow();
}
