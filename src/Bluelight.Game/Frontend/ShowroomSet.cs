using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Core.Cameras;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Frontend.Sets;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Services.Unlocks;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The menu's 3D set: a dark stage with a lit turntable for the officer, police-blue panels and
/// light bars, a patrol car and cones beside it, the changing skyline behind, and to the right the
/// weapon case on its table. The camera looks at a point that drifts round a pivot far behind the
/// officer, so the view sways gently.
/// </summary>
public static class ShowroomSet
{
    public const string CameraName = "MenuCamera";
    public const string WeaponSetName = "WeaponSet";

    static readonly Vector3 officerSpot = Vector3.Zero;
    static readonly Vector3 characterCamera = new(0f, 1.3f, 5.2f);
    // Far behind and below the officer: the camera looks slightly down past them, so a 5 m drift sways it only a little.
    static readonly Vector3 driftPivot = new(0f, -5f, -80f);
    static readonly Vector3 caseSpot = new(9f, 0f, 0f);
    // Off to the case's left by as much as the store's arrows stand left of the screen's middle, so
    // the gun turns midway between them, clear of both and of the info panel.
    static readonly Vector3 weaponCamera = new(8.57f, 1.75f, 1.55f);
    static readonly Vector3 weaponLook = new(8.57f, 1.1f, 0f);
    const float DriftSpeed = 0.35f;
    const float FieldOfView = 45f;
    const float TurntableSpeed = 0.5f;
    const float GunScale = 1.6f;
    const float ShownGunLength = 0.9f;

    static readonly Color floor = Color.FromBytes(24, 30, 44);
    static readonly Color stage = Color.FromBytes(36, 44, 62);
    static readonly Color panel = WorldPalette.PaintPoliceBlue;
    static readonly Color panelDark = WorldPalette.PaintNavy;
    static readonly Color lightBar = Color.FromBytes(220, 235, 255);
    static readonly Color caseShell = Color.FromBytes(40, 44, 52);
    static readonly Color caseLining = Color.FromBytes(150, 24, 34);
    static readonly Color table = Color.FromBytes(70, 76, 90);

    public static ShowroomParts Build()
    {
        var root = new GameObject("Showroom");
        Stage(root.transform);
        Backdrop(root.transform);
        Props(root.transform);
        Lights();

        var officers = new List<GameObject>();
        var held = FrontendCatalogue.Weapons[SelectionIndex.OrFirst(ProfileKeys.SelectedWeapon.Get(), FrontendCatalogue.Weapons.Count)].Gun;
        foreach (var officer in FrontendCatalogue.Officers)
            officers.Add(Officer(officer, held));

        var (set, box, weapons) = WeaponCase();

        var aim = new GameObject("CameraAim").transform;
        aim.position = driftPivot;
        var pivot = new GameObject("CameraDriftPivot").transform;
        pivot.position = driftPivot;
        var drift = aim.gameObject.AddComponent<MenuCameraLerping>();
        drift.pivot = pivot;
        drift.speed = DriftSpeed;

        var eye = new GameObject(CameraName);
        eye.transform.position = characterCamera;
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.clearColor = Color.FromBytes(8, 14, 30);
        eye.AddComponent<LookAt>().target = aim;

        return new ShowroomParts
        {
            Camera = camera,
            Aim = aim,
            Drift = drift,
            CharacterPose = Pose("CharacterCameraPose", characterCamera, driftPivot),
            WeaponPose = Pose("WeaponCameraPose", weaponCamera, weaponLook),
            Officers = officers,
            WeaponSet = set,
            WeaponBox = box,
            Weapons = weapons,
        };
    }

    static Transform Pose(string name, Vector3 position, Vector3 look)
    {
        var pose = new GameObject(name).transform;
        pose.position = position;
        pose.LookAt(look);
        var target = new GameObject(name + "Look").transform;
        target.SetParent(pose, false);
        target.position = look;
        return pose;
    }

    static void Stage(Transform root)
    {
        var mesh = new MeshBuilder();
        mesh.Plane(new Vector3(0f, 0f, 0f), new Vector2(60f, 30f), floor);
        mesh.Cylinder(new Vector3(officerSpot.X, 0.06f, officerSpot.Z), new Vector3(2.6f, 0.12f, 2.6f), stage, 24);
        mesh.Cylinder(new Vector3(officerSpot.X, 0.125f, officerSpot.Z), new Vector3(2.3f, 0.01f, 2.3f), panel, 24);
        mesh.Cylinder(new Vector3(officerSpot.X, 0.13f, officerSpot.Z), new Vector3(2.05f, 0.01f, 2.05f), stage, 24);
        Drawn(root, "Stage", mesh.Build("Showroom.Stage"));
    }

    static void Backdrop(Transform root)
    {
        // Panels either side of the picture, turned in toward the officer, with light bars down them.
        var mesh = new MeshBuilder();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var i = 0; i < 3; i++)
            {
                var x = side * (4.6f + i * 1.5f);
                var z = -3.4f + i * 0.9f;
                var turn = side * -28f;
                mesh.Box(MeshBuilder.Place(new Vector3(x, 2.2f, z), new Vector3(1.35f, 4.4f, 0.15f), new Vector3(0f, turn, 0f)), i % 2 == 0 ? panel : panelDark);
                mesh.Box(MeshBuilder.Place(new Vector3(x, 2.2f, z + 0.09f), new Vector3(0.08f, 3.6f, 0.04f), new Vector3(0f, turn, 0f)), lightBar);
            }
        }
        mesh.Box(new Vector3(0f, 4.55f, -3.55f), new Vector3(8.6f, 0.3f, 0.3f), panelDark);
        mesh.Box(new Vector3(0f, 4.38f, -3.38f), new Vector3(8.2f, 0.06f, 0.06f), lightBar);
        mesh.Box(new Vector3(-2.05f, 4.3f, -3.37f), new Vector3(4.1f, 0.05f, 0.05f), WorldPalette.SirenBlue);
        mesh.Box(new Vector3(2.05f, 4.3f, -3.37f), new Vector3(4.1f, 0.05f, 0.05f), WorldPalette.SirenRed);
        Drawn(root, "Panels", mesh.Build("Showroom.Panels"), PrefabMaterials.Glow);

        // The changing picture: unlit, so the skyline glows as it would behind glass.
        var screen = new MeshBuilder();
        // From the top corner down; textures count their rows from the foot, so the top takes v = 1.
        screen.TexturedQuad(new Vector3(-4.2f, 4.3f, -3.5f), new Vector3(-4.2f, 0f, -3.5f), new Vector3(4.2f, 0f, -3.5f), new Vector3(4.2f, 4.3f, -3.5f), new Vector2(0f, 1f), new Vector2(1f, 0f), Color.White);
        var picture = Drawn(root, "BackScreen", screen.Build("Showroom.BackScreen"), new Material("Showroom.BackScreen") { unlit = true });
        var back = picture.gameObject.AddComponent<BackScreen>();
        back.rend = picture;
        back.backImages = MenuBackdrops.All;
    }

    static void Props(Transform root)
    {
        var car = EngineObject.Instantiate(PrefabCatalogue.Create("PoliceCar"), new Vector3(-4.1f, 0f, -0.6f), EulerAngles.Euler(0f, 35f, 0f), root);
        car.name = "ShowroomCar";
        foreach (var (x, z) in new[] { (2.3f, -0.6f), (2.9f, -1.3f), (-2.5f, -0.4f) })
            EngineObject.Instantiate(PrefabCatalogue.Create("TrafficCone"), new Vector3(x, 0f, z), Quaternion.Identity, root);
        EngineObject.Instantiate(PrefabCatalogue.Create("Fence"), new Vector3(3.6f, 0f, -1.4f), EulerAngles.Euler(0f, -30f, 0f), root);
    }

    static void Lights()
    {
        var key = new GameObject("KeyLight");
        key.transform.forward = Vector3.Normalize(new Vector3(-0.35f, -0.7f, -0.6f));
        var light = key.AddComponent<DirectionalLight>();
        light.intensity = 1.1f;
        light.color = Color.FromBytes(235, 240, 255);
    }

    // The officer stands at ease with the gun in both hands, as the showroom shows them.
    static GameObject Officer(ShowroomOfficer officer, WeaponData heldGun)
    {
        var template = CharacterPrefabs.Build(officer.Look);
        var figure = EngineObject.Instantiate(template, officerSpot + new Vector3(0f, 0.13f, 0f), Quaternion.Identity);
        figure.name = officer.Look.Name;
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterAnimatorController.Create(CharacterTuning.Default);
        animator.SetBool(CharacterParameters.Grounded, true);
        figure.AddComponent<RigPoser>().animator = animator;
        if (figure.transform.FindDeep(RigBones.NameOf(RigBone.HandRight)) is { } hand)
        {
            var gun = new GameObject(officer.Look.Name + "Gun");
            gun.transform.SetParent(hand, false);
            gun.transform.localRotation = GunModel.InHand;
            PrefabNode.Draw(gun, GunModel.For(heldGun.Name));
        }
        var unlocker = figure.AddComponent<ItemUnlockerOnRewarded>();
        unlocker.totalAdsToUnlock = officer.AdsToUnlock;
        figure.SetActive(false);
        return figure;
    }

    static (GameObject Set, WeaponBox Box, List<GameObject> Weapons) WeaponCase()
    {
        var set = new GameObject(WeaponSetName);
        set.transform.position = caseSpot;
        var mesh = new MeshBuilder();
        mesh.Box(new Vector3(0f, 0.45f, 0f), new Vector3(2.2f, 0.9f, 1.1f), table);
        mesh.Box(new Vector3(0f, 0.93f, 0f), new Vector3(1.5f, 0.06f, 0.8f), caseShell);
        mesh.Box(new Vector3(0f, 1.0f, -0.37f), new Vector3(1.5f, 0.14f, 0.06f), caseShell);
        mesh.Box(new Vector3(0f, 1.0f, 0.37f), new Vector3(1.5f, 0.14f, 0.06f), caseShell);
        mesh.Box(new Vector3(-0.72f, 1.0f, 0f), new Vector3(0.06f, 0.14f, 0.8f), caseShell);
        mesh.Box(new Vector3(0.72f, 1.0f, 0f), new Vector3(0.06f, 0.14f, 0.8f), caseShell);
        mesh.Box(new Vector3(0f, 0.97f, 0f), new Vector3(1.38f, 0.02f, 0.68f), caseLining);
        // Panels and a light bar behind the case, as round the officer.
        mesh.Box(new Vector3(0f, 2.0f, -1.6f), new Vector3(4.5f, 4f, 0.15f), panel);
        mesh.Box(new Vector3(0f, 3.2f, -1.5f), new Vector3(4.1f, 0.06f, 0.06f), lightBar);
        mesh.Box(new Vector3(0f, 0.02f, 0f), new Vector3(6f, 0.04f, 4f), stage);
        Drawn(set.transform, "WeaponTable", mesh.Build("Showroom.WeaponTable"));

        var lid = new GameObject("WeaponCaseLid").transform;
        lid.SetParent(set.transform, false);
        lid.localPosition = new Vector3(0f, 1.07f, -0.4f);
        var lidMesh = new MeshBuilder();
        lidMesh.Box(new Vector3(0f, 0.03f, 0.4f), new Vector3(1.5f, 0.06f, 0.8f), caseShell);
        lidMesh.Box(new Vector3(0f, -0.005f, 0.4f), new Vector3(1.38f, 0.02f, 0.68f), caseLining);
        Drawn(lid, "WeaponCaseLidShell", lidMesh.Build("Showroom.WeaponCaseLid"));

        var stand = new GameObject("WeaponStand").transform;
        stand.SetParent(set.transform, false);
        stand.localPosition = new Vector3(0f, 1.12f, 0f);
        // The turntable's own X axis points up, so its turn about X spins the gun flat.
        var turntable = new GameObject("WeaponTurntable").transform;
        turntable.SetParent(stand, false);
        turntable.localRotation = EulerAngles.Euler(0f, 0f, 90f);
        turntable.gameObject.AddComponent<CarRotation>().speed = TurntableSpeed;

        var weapons = new List<GameObject>();
        foreach (var weapon in FrontendCatalogue.Weapons)
        {
            var gun = new GameObject(weapon.Gun.Name);
            gun.transform.SetParent(turntable, false);
            // Level, pointing across the case, and scaled up to be read across the room; a long gun only
            // so far that, turning, it stays clear of the arrows.
            var gunMesh = GunModel.For(weapon.Gun.Name);
            gun.transform.rotation = EulerAngles.Euler(0f, 90f, 0f);
            gun.transform.localScale = Vector3.One * MathF.Min(GunScale, ShownGunLength / gunMesh.bounds.size.Z);
            var model = new GameObject(weapon.Gun.Name + "Model");
            model.transform.SetParent(gun.transform, false);
            // Centred on the turntable's axis, so a long gun turns on the spot instead of swinging out.
            model.transform.localPosition = new Vector3(-gunMesh.bounds.center.X, 0f, -gunMesh.bounds.center.Z);
            PrefabNode.Draw(model, gunMesh);
            var stats = gun.AddComponent<WeaponStats>();
            stats.damage = FrontendCatalogue.DamageBar(weapon.Gun);
            stats.fireRate = FrontendCatalogue.FireRateBar(weapon.Gun);
            stats.range = FrontendCatalogue.RangeBar(weapon.Gun);
            stats.price = weapon.Price;
            gun.SetActive(false);
            weapons.Add(gun);
        }

        var box = set.AddComponent<WeaponBox>();
        box.lid = lid;
        box.stand = stand;
        set.SetActive(false);
        return (set, box, weapons);
    }


    static MeshRenderer Drawn(Transform parent, string name, Mesh mesh, Material? material = null)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, false);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material ?? PrefabMaterials.Standard;
        return renderer;
    }
}
