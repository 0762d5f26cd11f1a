using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The ray from the centre of the view: finds the interactable thing within reach (its prompt shows and
/// the interact input uses it) and the damageable thing anywhere along the ray (guns fire at it). When the
/// ray hits nothing both findings are cleared, so looking away into the sky never keeps a door or a target.
/// </summary>
public sealed class CameraRayCast : Behaviour
{
    public float interactDistance = 2.5f;
    public float rayRange = 100f;
    public int raycastIgnoredLayers;
    public bool damageableDetected;
    public bool interactableDetected;
    public IDamageable? damageable;
    public IInteractable? interactbale;
    public UIManager? UIReference;
    bool _interactButtonEnabled = true;
    Camera? _camera;
    Vector3 _rayPosition;
    public RaycastHit hit;

    protected override void OnCreate()
    {
        var ui = SceneObject.FindWithTag("UIManager");
        UIReference = ui == null ? null : ui.GetComponent<UIManager>();
    }

    protected override void OnStart()
    {
        _camera = Camera.Main;
        _rayPosition = new Vector3(0.5f, 0.5f, 0f);
        _hub = GetComponent<CameraLook>()!.inputManager;
        _hub!.onInteractInputDown.AddListener(InteractInputDown);
    }

    protected override void OnFrame()
    {
        RaycastFront();
        SetInteractUI();
    }

    void RaycastFront()
    {
        var ray = _camera!.ViewportPointToRay(new Vector2(_rayPosition.X, _rayPosition.Y));
        int mask = Layers.DefaultQueryMask & ~raycastIgnoredLayers;
        if (Physics.Raycast(ray, out hit, rayRange, mask))
        {
            var obj = hit.Collider!.SceneObject;
            float distance = Vector3.Distance(Transform.Position, hit.Point);
            interactbale = distance < interactDistance ? obj.GetComponent<IInteractable>() : null;
            if (interactbale != null) SetPrompt(obj.GetComponent<InteractableSettings>()!.interactInfo);
            else SetPrompt("");
            damageable = obj.GetComponent<IDamageable>();
        }
        else
        {
            hit = default;
            interactbale = null;
            damageable = null;
            SetPrompt("");
        }
        // A finding whose object has gone (destroyed, or switched off) is no finding.
        if (interactbale is Component ic && (ic == null || !ic.SceneObject.ActiveInHierarchy)) interactbale = null;
        if (damageable is Component dc && (dc == null || !dc.SceneObject.ActiveInHierarchy)) damageable = null;
        damageableDetected = damageable != null;
        interactableDetected = interactbale != null;
    }

    InputManager? _hub;

    /// <summary>With keyboard and mouse the key is named after the prompt; on a phone its button shows instead.</summary>
    bool KeyboardMode => _hub != null && _hub.keyboardInput != null && _hub.keyboardInput.Enabled;

    void SetPrompt(string text)
    {
        var label = UIReference == null ? null : UIReference.interctInfoText;
        if (label == null) return;
        string value = text == "" ? "" : Localization.Get(text) + (KeyboardMode ? "  [F]" : "");
        if (label.Value != value) label.Value = value;
    }

    void SetInteractUI()
    {
        var prompt = UIReference == null ? null : UIReference.interactUI;
        if (interactableDetected && !_interactButtonEnabled)
        {
            // The touch button is only for fingers: with keyboard and mouse the prompt names the key.
            if (prompt != null && !KeyboardMode) prompt.SetActive(true);
            _interactButtonEnabled = true;
        }
        else if (!interactableDetected && _interactButtonEnabled)
        {
            if (prompt != null) prompt.SetActive(false);
            _interactButtonEnabled = false;
        }
    }

    void InteractInputDown()
    {
        if (interactableDetected && interactbale != null) interactbale.Interact();
    }
}
