/*
 * Assembles the objects and settings a level is drawn from, in stages run by BuildAll: weapons,
 * board, player, path, settings, then the level view. A stage that has a settings asset loads it
 * first, then fills in what is still missing, so values that were already loaded are kept. Objects
 * are put together with the Template, Child, Part and OutlinedNumber helpers, and the finished
 * roots are registered by name. Build has to run first; CreateLevelViewConfig then bundles the
 * results for one kind of level.
 */
using System.Numerics;
using Core.GridSystem.Cells;
using DovraCommon.CustomTypes;
using DovraCommon.CustomTypes.MinMaxType;
using DovraCommon.Effects;
using Engine;
using Engine.Rendering;
using View.BoardView;
using View.InGameGrid;
using View.InGameGrid.GridItemType.Wall;
using View.Level;
using View.LevelSetting;
using View.Player;
using View.UI.Unit;
using View.Unit;

namespace View.Tools;

/// <summary>
/// Builds the level view's templates and settings assets in code and registers them by name with the
/// resources. Settings start from their code defaults plus assets/config/&lt;Name&gt;.json; the builder
/// then fills the template and sprite references, which designers do not write by hand.
/// </summary>
public sealed class LevelViewAssets
{
    public const string LEVEL_VIEW_TEMPLATE = "LevelView";
    /// <summary>
    /// Design units, not world units: by the scale noted in BuildBoard, 15 of them make 0.3 world
    /// units, so a cell of 100 is 2 wide and a spacing of 6 is 0.12.
    /// </summary>
    public const float CELL_DESIGN_SIZE = 100f;
    public const float CELL_DESIGN_SPACING = 6f;
    /// <summary>
    /// Works together with UNIT_Y_OFFSET: a badge centred at 1.3 and 0.92 high tops out at 1.76 in
    /// the model, which lands at 1.76 * 0.82 - 0.32, about 1.12 above the parent's origin. Check
    /// that sum when changing either number or the badge.
    /// </summary>
    public const float UNIT_SCALE = 0.82f;
    public const float UNIT_Y_OFFSET = -0.32f;

    private static readonly Color Ink = Hex("3A334F");

    /// <summary>
    /// Private so that Build is the way in: a caller gets an instance only after BuildAll has
    /// filled the properties, which start as null.
    /// </summary>
    private LevelViewAssets()
    {
    }

    public LevelViewBehaviour LevelViewTemplate { get; private set; } = null!;

    public BoardViewConfig BoardViewConfig { get; private set; } = null!;

    public PlayerViewConfig PlayerViewConfig { get; private set; } = null!;

    public WeaponsConfig WeaponsConfig { get; private set; } = null!;

    public LevelsSettingStorage LevelsSettingStorage { get; private set; } = null!;

    public PathAnimation.Config ForcePathConfig { get; private set; } = null!;

    /// <summary>Builds and registers everything; call once per engine start (an engine reset forgets templates).</summary>
    public static LevelViewAssets Build()
    {
        var assets = new LevelViewAssets();
        assets.BuildAll();
        return assets;
    }

    /// <summary>
    /// Builds no templates: it looks up the setting for the type and combines it with the assets
    /// already held here. The found flag is passed on, so the receiver knows whether the type had a
    /// setting of its own.
    /// </summary>
    public LevelViewConfig CreateLevelViewConfig(LevelSettingType type)
    {
        var setting = LevelsSettingStorage.GetLevelSettingConfigOrDefault(type, out var found);
        return new LevelViewConfig(ForcePathConfig, BoardViewConfig, PlayerViewConfig, setting, found, WeaponsConfig);
    }

    /// <summary>
    /// Within a stage the order matters: the build methods read the property that Load has just
    /// set, and Validate comes last so that it judges the filled asset and not the bare one.
    /// </summary>
    private void BuildAll()
    {
        WeaponsConfig = Load<WeaponsConfig>();
        BuildWeapons();
        WeaponsConfig.Validate();

        BoardViewConfig = Load<BoardViewConfig>();
        BuildBoard();
        BoardViewConfig.Validate();

        PlayerViewConfig = Load<PlayerViewConfig>();
        BuildPlayer();
        PlayerViewConfig.Validate();

        // Created directly, without Load, so the path cell is the one value set here and the rest
        // keeps its code defaults.
        ForcePathConfig = new PathAnimation.Config { pathCell = BuildPathCell() };

        LevelsSettingStorage = Load<LevelsSettingStorage>();
        BuildSettings();

        LevelViewTemplate = BuildLevelView();
    }

    /// <summary>
    /// The type's short name is the key for both lookup and registration, so this suits types with
    /// a single asset. The asset is registered before its stage fills it; the caller completes that
    /// same instance.
    /// </summary>
    private static T Load<T>()
        where T : ConfigAsset
    {
        var asset = Resources.TryLoad<T>(typeof(T).Name) ?? ConfigAsset.Create<T>();
        Resources.RegisterAsset(typeof(T).Name, asset);
        return asset;
    }

    private void BuildWeapons()
    {
        // All or nothing: the table is kept if each row has a board weapon. One row without it, or
        // an empty table, means the rows are cleared and rebuilt from the list below, levels
        // included.
        if (WeaponsConfig.weaponsByLevel.Count > 0 && WeaponsConfig.weaponsByLevel.TrueForAll(w => w.inGameWeapon is not null)) return;
        (WeaponType Type, int Level)[] table =
        {
            (WeaponType.Bat, 5),
            (WeaponType.SpikedBat, 15),
            (WeaponType.BrassKnuckles, 40),
            (WeaponType.Dagger, 100),
            (WeaponType.Spear, 300),
            (WeaponType.Sword, int.MaxValue),
        };
        WeaponsConfig.weaponsByLevel.Clear();
        // Rows must stay in rising level order, because WeaponsConfig returns the first row whose
        // level is at least the number: 5 gives Bat, 6 gives SpikedBat, 301 gives Sword. The
        // int.MaxValue row catches whatever is left at the top, and negative numbers fall to Bat.
        foreach (var (type, level) in table)
        {
            var go = Template("Weapon " + type);
            var weapon = go.AddComponent<InGameWeapon>();
            weapon.weaponType = type;
            var art = Child(go, "Sprite");
            var renderer = art.AddComponent<SpriteRenderer>();
            // The picture is looked up by weapon kind, so a new kind in the table also needs a
            // sprite name from WeaponPictures and a picture from its Build.
            renderer.Sprite = Sprite.Load("weapons/" + WeaponPictures.SpriteName(type));
            weapon.spriteRenderers.Add(renderer);
            Resources.RegisterTemplate("Weapon/" + type, go);

            // The screens' picture of the same weapon.
            var uiWeapon = WeaponPictures.Build(type);
            Resources.RegisterTemplate("WeaponUI/" + type, uiWeapon.GameObject);

            // The row holds the template's component, not a live weapon; WeaponHolder instantiates
            // a copy of it and activates that copy.
            WeaponsConfig.weaponsByLevel.Add(new WeaponByLevel { level = level, inGameWeapon = weapon, weaponUI = uiWeapon });
        }
    }

    private void BuildBoard()
    {
        var c = BoardViewConfig;
        // The file's presence decides, since a number alone does not show whether a designer wrote
        // it or it is a code default. References are handled apart, below, with null meaning not
        // set.
        if (!HasDesignerValues(nameof(BoardViewConfig)))
        {
            // The art's scale: 200-pixel cells are 2 x 2 world units; a badge widens 0.3 per digit.
            c.gridCellSize = new Vector2(CELL_DESIGN_SIZE);
            c.gridCellsSpacing = new Vector2(CELL_DESIGN_SPACING);
            c.levelBarAdditionalSizePerDigit = new Vector2(15f, 0f);
        }

        // Filled level by level: a loaded config that has timings but no sprites keeps its timings
        // and gains only the faces. These enemy faces are the shared ones, used by models without
        // a config of their own.
        c.unitHeadIdleAnimationConfig ??= new UnitHeadIdleAnimationConfig();
        c.unitHeadIdleAnimationConfig.defaultSprite ??= Sprite.Load("units/enemy1_head");
        c.unitHeadIdleAnimationConfig.blinkSprite ??= Sprite.Load("units/enemy1_head_blink");
        c.wallCellView ??= BuildWall();
        // The result is assigned back so that the filled fields are kept whether WallConfig is a
        // class or a struct. The single piece and the left border piece start from the same art.
        c.singleWallConfig = Piece("single", c.singleWallConfig);
        c.singleLeftGridBorderWallConfig = Piece("single", c.singleLeftGridBorderWallConfig);
        c.leftTopCornerWallConfig = Piece("left_top_corner", c.leftTopCornerWallConfig);
        c.rightTopBottomCornersWallConfig = Piece("right_top_bottom_corners", c.rightTopBottomCornersWallConfig);
        c.centerWallConfig = Piece("center", c.centerWallConfig);
        c.leftSideWallConfig = Piece("left_side", c.leftSideWallConfig);
        c.leftRightSideWallConfig = Piece("left_right_side", c.leftRightSideWallConfig);
        c.enemySpecialCell ??= BuildEnemy();
        // Loops over the enum so that each operation ends up with a cell; entries already in the
        // dictionary stay. A new operation therefore needs a disc sprite named after it, or its
        // own entry.
        foreach (var operation in Enum.GetValues<BoosterOperationType>())
        {
            if (!c.boosterCells.ContainsKey(operation)) c.boosterCells[operation] = BuildBooster(operation);
        }
    }

    private static WallConfig Piece(string name, WallConfig piece)
    {
        piece.wallSprite ??= Sprite.Load("board/wall_" + name);
        piece.outlineSprite ??= Sprite.Load("board/wall_" + name + "_outline");
        // Without a dictionary, the piece gets one entry: no angle, with a default transform. A
        // dictionary that is already there is left as it is, even when empty.
        piece.wallTransforms ??= new Dictionary<AngleType, WallTransform> { [AngleType.None] = default };
        return piece;
    }

    private static WallCellView BuildWall()
    {
        var go = Template("WallCell");
        var wall = go.AddComponent<WallCellView>();
        var sprite = Child(go, "Sprite").AddComponent<SpriteRenderer>();
        sprite.DrawMode = SpriteDrawMode.Sliced;
        wall.CellSpriteRenderer = sprite;
        wall.outlineSpriteRenderer = Child(go, "Outline").AddComponent<SpriteRenderer>();
        wall.outlineSize = 0.2f;
        Resources.RegisterTemplate("Board/WallCell", go);
        return wall;
    }

    /// <summary>
    /// The name serves both the object and its registration key, so each floor variant needs a
    /// different one.
    /// </summary>
    private static BoardCell BuildFloor(string name, string sprite)
    {
        var go = Template(name);
        var cell = go.AddComponent<BoardCell>();
        var renderer = Child(go, "Sprite").AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Load(sprite);
        cell.CellSpriteRenderer = renderer;
        Resources.RegisterTemplate("Board/" + name, go);
        return cell;
    }

    /// <summary>A fighter's model: shadow, body, head, weapon holder, badge and number, laid out for a 2 x 2 cell.</summary>
    private static UnitViewModel BuildUnitModel(GameObject parent, string look, string badge)
    {
        // Scale and offset go on this child and not on the parent, which keeps the parent's own
        // transform free; the player's parent is the one handed over as modelScaleParent.
        var model = Child(parent, "Model");
        // A little under the art's own scale and lowered, so the number badge stays over its own cell
        // and never covers the row above on dense boards.
        model.Transform.LocalScale = new Vector3(UNIT_SCALE, UNIT_SCALE, 1f);
        model.Transform.LocalPosition = new Vector3(0f, UNIT_Y_OFFSET, 0f);
        var unit = model.AddComponent<UnitViewModel>();
        unit.unitAnimator = model.AddComponent<UnitAnimator>();
        unit.shadowSpriteRenderer = Part(model, "Shadow", "units/shadow", new Vector3(0f, -0.7f, 0f));
        unit.bodySpriteRenderer = Part(model, "Body", $"units/{look}_body", new Vector3(0f, -0.3f, 0f));
        unit.headSpriteRenderer = Part(model, "Head", $"units/{look}_head", new Vector3(0f, 0.48f, 0f));
        var holderObject = Child(model, "WeaponHolder");
        holderObject.Transform.LocalPosition = new Vector3(0.58f, -0.24f, 0f);
        unit.weaponHolder = holderObject.AddComponent<WeaponHolder>();
        unit.levelBackgroundSpriteRenderer = Part(model, "Badge", badge, new Vector3(0f, 1.3f, 0f));
        unit.levelBackgroundSpriteRenderer.DrawMode = SpriteDrawMode.Sliced;
        // UnitViewModel.Awake remembers this size as the one-digit badge, so it must be set in the
        // template. With 0.3 more per digit, two digits give 1.34 and three give 1.64.
        unit.levelBackgroundSpriteRenderer.Size = new Vector2(1.04f, 0.92f);
        // The 3 by 0.9 box is only a starting value: UpdateLevel replaces it with the badge's size
        // less the padding, 0.54 wide for one digit.
        unit.levelText = OutlinedNumber(model, "Number", new Vector3(0f, 1.32f, 0f), 0.78f, new Vector2(3f, 0.9f));
        // The holder sits off centre, so mirroring must move it from 0.58 to -0.58; body and head
        // are at x = 0 and only need flipping. The badge and number are left out, so the digits
        // stay readable.
        unit.mirrorTransforms.Add(holderObject.Transform);
        unit.mirrorSpriteRenderers.Add(unit.bodySpriteRenderer);
        unit.mirrorSpriteRenderers.Add(unit.headSpriteRenderer);
        return unit;
    }

    private static EnemySpecialCellView BuildEnemy()
    {
        var go = Template("EnemyCell");
        var enemy = go.AddComponent<EnemySpecialCellView>();
        enemy.unitViewModel = BuildUnitModel(go, "enemy1", "units/badge_enemy");
        Resources.RegisterTemplate("Board/EnemyCell", go);
        return enemy;
    }

    private static BoosterSpecialCellView BuildBooster(BoosterOperationType operation)
    {
        var go = Template("Booster " + operation);
        // Multiply and Subtract have view types of their own because they take extra references,
        // set further down; other operations use the base view.
        BoosterSpecialCellView view = operation switch
        {
            BoosterOperationType.Multiply => go.AddComponent<MultiplyBoosterSpecialCellView>(),
            BoosterOperationType.Subtract => go.AddComponent<SubtractBoosterSpecialCellView>(),
            _ => go.AddComponent<BoosterSpecialCellView>(),
        };
        var scale = Child(go, "Scale");
        view.scaleParent = scale.Transform;
        var shadow = Part(scale, "Shadow", "board/booster_shadow", new Vector3(0f, -0.72f, 0f));
        // The sprite name comes from the enum name, so Multiply loads board/booster_multiply.
        // Invariant lower-casing keeps that name the same under each system language; Turkish
        // rules, for one, would change a capital I.
        var disc = Part(scale, "Disc", "board/booster_" + operation.ToString().ToLowerInvariant(), Vector3.Zero);
        // Only the disc, and the glow that must match it, are reduced; the shadow and number are
        // siblings and keep their size.
        disc.Transform.LocalScale = new Vector3(0.85f);
        view.CellSpriteRenderer = disc;
        view.fadeSpriteRenderers.Add(disc);
        view.fadeSpriteRenderers.Add(shadow);
        if (view is MultiplyBoosterSpecialCellView multiply)
        {
            multiply.glow = Part(scale, "Glow", "board/booster_multiply_glow", Vector3.Zero);
            multiply.glow.Transform.LocalScale = new Vector3(0.85f);
            multiply.shadow = shadow;
            view.fadeSpriteRenderers.Add(multiply.glow);
        }
        else if (view is SubtractBoosterSpecialCellView subtract)
        {
            subtract.shadow = shadow;
        }

        // The number fits inside the disc: a long one shrinks instead of spilling over the cell's edges.
        view.text = OutlinedNumber(scale, "Value", Vector3.Zero, 0.8f, new Vector2(1.1f, 0.9f));
        view.text.EnableAutoSizing = true;
        view.text.FontSizeMax = 0.8f;
        view.text.FontSizeMin = 0.3f;
        Resources.RegisterTemplate("Board/Booster" + operation, go);
        return view;
    }

    private void BuildPlayer()
    {
        var c = PlayerViewConfig;
        // Movement counts as unset only when both values are at their empty state. If either one
        // was given, say a speed of 8 with no end distance, the whole block is skipped and the
        // loaded curves stand.
        if (c.moveConfig.playerMoveSpeed <= 0f && c.moveConfig.additionalDistanceOnEnd == 0f)
        {
            c.moveConfig.playerMoveSpeed = 10f;
            c.moveConfig.speedCoefficientByDistance = 1.6f;
            c.moveConfig.speedByDistanceFactorCoefficient = AnimationCurve.Linear(0f, 0.4f, 1f, 1.4f);
            // This curve and the end scale curve start and finish at 1, and the additional
            // distance curve starts and finishes at 0, so used as factors they leave no leftover
            // scale or offset. Keep the end keys when tuning the middle.
            c.moveConfig.scaleCoefficientByDistance = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.15f), new Keyframe(1f, 1f));
            c.moveConfig.additionalDistanceOnEnd = 0.25f;
            c.moveConfig.additionalDistanceTime = 0.16f;
            c.moveConfig.additionalDistanceCoefficientByTime = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0f));
            c.moveConfig.endScaleCoefficientByTime = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.4f, 0.85f), new Keyframe(1f, 1f));
        }

        if (c.playerViewBehaviour is null)
        {
            var go = Template("PlayerUnit");
            var player = go.AddComponent<PlayerViewBehaviourr>();
            var scaleParent = Child(go, "ScaleParent");
            player.modelScaleParent = scaleParent.Transform;
            player.unitViewModel = BuildUnitModel(scaleParent, "player", "units/badge_player");
            // UnitViewModel.Initialize prefers this config to the shared one. Without it the blink
            // animation would put the enemy's open face on the player as soon as it was created.
            player.unitViewModel.ownHeadIdleAnimationConfig = new UnitHeadIdleAnimationConfig
            {
                defaultSprite = Sprite.Load("units/player_head"),
                blinkSprite = Sprite.Load("units/player_head_blink"),
            };
            // Switched off once it is fully wired; the model stays hidden until something
            // activates it.
            player.unitViewModel.GameObject.SetActive(false);
            Resources.RegisterTemplate("Player/PlayerUnit", go);
            c.playerViewBehaviour = player;
        }

        c.collectPositiveNumberEffect ??= BuildEffect("CollectEffect", ("effects/collect_star", Hex("FFC82E")), ("effects/collect_plus", Hex("4CD15A")));
        c.collectNegativeNumberEffect ??= BuildEffect("NegativeEffect", ("effects/negative_drop", Hex("FF5A5F")), ("effects/negative_minus", Hex("FF5A5F")));
        c.killEffect ??= BuildEffect("KillEffect", ("effects/kill_shard", Hex("FF9F1C")), ("effects/kill_skull", Color.White));

        if (c.trailView is null)
        {
            var go = Template("Trail");
            var trail = go.AddComponent<TrailView>();
            trail.trailSpriteRenderer = go.AddComponent<SpriteRenderer>();
            trail.trailSpriteRenderer.Sprite = Sprite.Load("board/trail");
            // The alpha matters beyond looks: TrailView.Awake stores it as the default fade, and
            // Initialize returns a reused piece to 0.7 after Hide has taken it to 0.
            trail.trailSpriteRenderer.Color = new Color(1f, 1f, 1f, 0.7f);
            Resources.RegisterTemplate("Player/Trail", go);
            c.trailView = trail;
        }
    }

    /// <summary>A short burst of two particle kinds flying out of the cell, drawn over the units.</summary>
    private static EffectHandler BuildEffect(string name, params (string Sprite, Color Color)[] kinds)
    {
        var go = Template(name);
        var effect = go.AddComponent<EffectHandler>();
        // Must outlast the particles: they are emitted for 0.15 and live up to 0.6, so the last is
        // gone by about 0.75. Raise this along with the duration or lifetime.
        effect.destroyDelay = 1.2f;
        foreach (var (sprite, color) in kinds)
        {
            var system = Child(go, sprite).AddComponent<ParticleSystem>();
            system.Sprite = Sprite.Load(sprite);
            system.SortingOrder = 40;
            system.Main.Loop = false;
            system.Main.PlayOnAwake = false;
            system.Main.Duration = 0.15f;
            system.Main.StartLifetimeMin = 0.35f;
            system.Main.StartLifetimeMax = 0.6f;
            system.Main.StartSpeedMin = 2.5f;
            system.Main.StartSpeedMax = 5f;
            system.Main.StartSizeMin = 0.35f;
            system.Main.StartSizeMax = 0.6f;
            system.Main.StartColor = color;
            system.Main.EndColor = new Color(color.R, color.G, color.B, 0f);
            system.Main.GravityModifier = 0.6f;
            // With the 0.15 duration this comes to about 60 * 0.15 = 9 particles of each kind.
            system.Emission.RateOverTime = 60f;
            effect.particleSystems.Add(system);
        }

        Resources.RegisterTemplate("Effects/" + name, go);
        return effect;
    }

    private static SelectedPathCellView BuildPathCell()
    {
        // The arrow is a template of its own and not a child of the cell, so the cell refers to it
        // through arrowTemplate and holds no arrow at first.
        var arrowObject = Template("PathArrow");
        var arrow = arrowObject.AddComponent<SpriteRenderer>();
        arrow.Sprite = Sprite.Load("board/path_arrow");
        Resources.RegisterTemplate("Board/PathArrow", arrowObject);

        var go = Template("PathCell");
        var cell = go.AddComponent<SelectedPathCellView>();
        var sprite = Child(go, "Sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Load("board/path_cell");
        cell.CellSpriteRenderer = sprite;
        cell.arrowTemplate = arrow;
        cell.parent = go.Transform;
        Resources.RegisterTemplate("Board/PathCell", go);
        return cell;
    }

    private void BuildSettings()
    {
        var s = LevelsSettingStorage;
        // The same rule as for the weapons: one entry with a null link is enough to have the whole
        // list rebuilt, so entries are never mixed with the built ones.
        if (s.levelSettingConfigs.Count > 0 && s.levelSettingConfigs.TrueForAll(e => !e.levelSettingConfig.IsNull)) return;
        s.levelSettingConfigs.Clear();
        s.levelSettingConfigs.Add(new LevelSettingConfigByType
        {
            levelSettingType = LevelSettingType.Forest,
            levelSettingConfig = new InterfaceLink<ILevelSettingConfig>(null, Setting("ForestSettingConfig", "forest", "C9EB9B", "6FBF73")),
        });
        s.levelSettingConfigs.Add(new LevelSettingConfigByType
        {
            levelSettingType = LevelSettingType.City,
            levelSettingConfig = new InterfaceLink<ILevelSettingConfig>(null, Setting("CitySettingConfig", "city", "DDE3EE", "6FA0DA")),
        });
    }

    private static LevelSettingConfig Setting(string name, string look, string floor, string background)
    {
        // Load is no use here, because it keys by type name and the forest and city settings share
        // one type; an explicit name keeps them apart. The name is also set on the asset, which
        // may have been freshly created.
        var config = Resources.TryLoad<LevelSettingConfig>(name) ?? ConfigAsset.Create<LevelSettingConfig>();
        config.Name = name;
        if (!HasDesignerValues(name))
        {
            config.emptyGridCellColor = Hex(floor);
            config.backgroundColor = Hex(background);
        }
        // Filled even when a designer file exists: the file governs the colours, while a null
        // reference alone decides about the environments.
        config.topEnvironment ??= Environment($"{look}_top");
        config.bottomEnvironment ??= Environment($"{look}_bottom");
        Resources.RegisterAsset(name, config);
        return config;
    }

    private static EnvironmentView Environment(string sprite)
    {
        var go = Template("Environment " + sprite);
        var view = go.AddComponent<EnvironmentView>();
        var renderer = Child(go, "Sprite").AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Load("settings/" + sprite);
        renderer.SortingOrder = -5;
        // The art is drawn for a 1080-pixel-wide screen; doubled, it spans the widest framed board.
        go.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        view.spritesRenderers.Add(renderer);
        Resources.RegisterTemplate("Setting/" + sprite, go);
        return view;
    }

    private LevelViewBehaviour BuildLevelView()
    {
        var go = Template(LEVEL_VIEW_TEMPLATE);
        var root = go.AddComponent<LevelViewBehaviour>();
        var boardObject = Child(go, "Board");
        // The item grid and the floor are two components on one object, joined through
        // boardInGameView. Floor cells get a separate child as their parent, which keeps them
        // apart from whatever else is put under the board.
        var board = boardObject.AddComponent<BoardGridWithItemsInGameView>();
        board.zOffsetForCellForwardPosition = -0.1f;
        var floor = boardObject.AddComponent<BoardInGameView>();
        floor.gridParent = Child(boardObject, "Cells").Transform;
        floor.gridCellPrefab = BuildFloor("FloorCell", "board/floor");
        floor.interactableGridCellPrefab = BuildFloor("FloorCellInteractable", "board/floor_interactable");
        board.boardInGameView = floor;
        root.boardGridWithItemsInGameView = board;
        Resources.RegisterTemplate(LEVEL_VIEW_TEMPLATE, go);
        return root;
    }

    private static GameObject Template(string name)
    {
        return GameObject.CreateTemplate(name);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = GameObject.CreateTemplate(name);
        // Passing false keeps the child's local transform, so it takes on the parent's scale.
        // BuildUnitModel relies on this: the model is already at 0.82 when its parts are attached,
        // and keeping their world size would undo the reduction.
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static SpriteRenderer Part(GameObject parent, string name, string sprite, Vector3 position)
    {
        var go = Child(parent, name);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Load(sprite);
        return renderer;
    }

    // The white numbers with a dark outline over units and boosters.
    private static TextRenderer OutlinedNumber(GameObject parent, string name, Vector3 position, float fontSize, Vector2 size)
    {
        // The box size and font size are starting values; callers that need a long number to
        // shrink turn on auto-sizing themselves, as BuildBooster does, or leave it to
        // UnitViewModel.
        var text = Child(parent, name).AddComponent<TextRenderer>();
        text.Transform.LocalPosition = position;
        text.Font = Font.Default;
        text.FontSize = fontSize;
        text.Size = size;
        text.Color = Color.White;
        text.OutlineColor = Ink;
        text.OutlineWidth = 0.35f;
        return text;
    }

    private static bool HasDesignerValues(string name) => File.Exists(Path.Combine(Resources.AssetsRoot, "config", name + ".json"));

    /// <summary>
    /// Expects six hex digits, red first, and gives an opaque colour. 3A334F splits into 58, 51 and
    /// 79, which become about 0.23, 0.2 and 0.31. Text that is not hexadecimal makes Convert throw.
    /// </summary>
    private static Color Hex(string hex)
    {
        var v = Convert.ToInt32(hex, 16);
        return new Color(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f, 1f);
    }
}
