using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Tasks;
using Quintar.UI;
using Quintar.Visuals;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

static partial class Lines
{
    static readonly Var<SceneObject> Subject = Given<SceneObject>("subject"), Master = Given<SceneObject>("master"),
        Dog = Given<SceneObject>("dog");
    static readonly Var<Interactable> Gun = Given<Interactable>("gun");
    static readonly Var<IPickable> Shot = Given<IPickable>("shot");

    static readonly Lesson Hide = new("Hide", TutoType.MOVE,
        new("Hide from the lantern", "Esconderse del farol", "Esconder-se da lanterna", "اختبئ من ضوء الفانوس"),
        new("Stop in the yellow bush", "Detente en el arbusto amarillo", "Pare no arbusto amarelo", "توقّف داخل الشجيرة الصفراء"), "←",
        "→");

    // Shown where Korve first makes a noise by running, out of every sentry's hearing, for as long as he runs there.
    static readonly Lesson Quietly = Lesson.Stroll with
    {
        Name = "Quietly",
        What = new("Sentries hear you run", "Los centinelas te oyen correr", "As sentinelas ouvem você correr", "الحراس يسمعونك حين تركض"),
    };

    static readonly Lesson Cover = new("Cover", TutoType.MOVE,
        new("Run between volleys", "Correr entre descargas", "Correr entre as rajadas", "اركض بين الرشقات"),
        new("Stop at the sandbags", "Detente junto a los sacos", "Pare junto aos sacos de areia", "توقّف عند أكياس الرمل"), "→");

    static readonly Lesson Mark = new("Mark", TutoType.PICK_INTERACT,
        new("Send him there", "Enviarlo allí", "Mandá-lo até lá", "أرسله إلى هناك"),
        new("Click the mark", "Haz clic en la marca", "Clique na marca", "انقر على العلامة"), Controls.UseKeys);

    // The card is up from where Korve comes out of the wood, before the first lantern can reach him. Each hint is about one sentry,
    // and goes once Korve is past the far end of that sentry's round.
    static void TeachHiding(Level level) => level.Teaches(Hide, (4.5f, 0f), width: 13f)
        .Hints("Pickets", (4f, 0f), width: 20f,
        [
            // In the order of his round as a player first meets it: he stands at the warning sign, then comes this way.
            new("Get into the yellow bush while the sentry stands at the warning sign, and wait there until he has walked past it and "
                + "stopped for his supper. Then walk on behind his back.",
                "Métete en el arbusto amarillo mientras el centinela está junto al letrero de aviso, y espera a que pase y se pare a "
                + "cenar. Luego sigue caminando a sus espaldas.",
                "Entre no arbusto amarelo enquanto a sentinela está junto à placa de aviso, e espere até ela passar e parar para jantar. "
                + "Depois siga andando pelas costas dela.",
                "ادخل الشجيرة الصفراء ما دام الحارس واقفًا عند لافتة التحذير، وانتظر حتى يمرّ ويقف ليتناول عشاءه، ثم امشِ من خلفه."),
        ])
        .Hints("Heath", (54f, 0f), width: 20f,
        [
            new("Wait in the yellow bush until the sentry has walked past, then walk on behind his back: he would hear you run.",
                "Espera en el arbusto a que pase el centinela y sigue caminando a sus espaldas: te oiría correr.",
                "Espere no arbusto até a sentinela passar e siga andando pelas costas dela: ela ouviria você correr.",
                "انتظر في الشجيرة حتى يمرّ الحارس، ثم امشِ خلفه: سيسمعك إن ركضت."),
        ]);

    // From where running is first heard to the brazier, from which the second picket is in view and Korve is still out of his
    // hearing: the rings of his steps spread while he runs, and the card says what they mean until he walks.
    static void TeachQuiet(Level level) => level.Teaches(Quietly, ((Hushed + Brazier) / 2f, 0f), width: Brazier - Hushed);

    const float Brazier = 42f;

    // Both hints are for the heath below the gallery: up on its roof they are done with.
    static void TeachThrowing(Level level) => level
        .Teaches(Lesson.PickUp with { Name = "Stones" }, (76.6f, 0f), width: 2.6f)
        .Teaches(Lesson.Throw, (78.5f, 0f), width: 7f, Level.HeroCarries(Stone.Name))
        .Hints("Trench", (84f, 0f), width: 20f,
        [
            new("A sentry goes to see about any noise. Take a stone from the heap.",
                "Un centinela va a mirar cualquier ruido. Toma una piedra del montón.",
                "Uma sentinela vai ver qualquer barulho. Pegue uma pedra do monte.", "الحارس يتفقّد أي صوت. خذ حجرًا من الكومة."),
        ], when: All(Not(Level.HeroCarries(Stone.Name)), Level.HeroBelow(Rampart - 1f)))
        .Hints("Throw", (84f, 0f), width: 20f,
        [
            new("Throw it over his head, and while he looks for it, walk to the ladder and climb.",
                "Lánzala por encima de él y, mientras la busca, camina hasta la escalera y sube.",
                "Jogue-a por cima dele e, enquanto ele procura, vá andando até a escada e suba.",
                "ارمِه من فوق رأسه، وبينما يبحث عنه امشِ إلى السلّم واصعد."),
        ], when: All(Level.HeroCarries(Stone.Name), Level.HeroBelow(Rampart - 1f)));

    static void TeachStunning(Level level, SceneObject fenk, SceneObject spot)
    {
        var mark = Subject.Is(MarkOf(spot));
        // Up by the postbox, before the rampart rises into the lookout's light: the way past him is read before he can see Korve.
        level.Teaches(Lesson.Fenk, (102.5f, Rampart), width: 4f, All(Not(IsShown()), IsAtHeel()), [mark, .. Pair(level, fenk)])
            .Teaches(Mark, (108f, Rampart), width: 12f, IsShown(), mark)
            // Only where the mail bag reaches him: the card says to strike, so a strike there must land.
            .Teaches(Lesson.Stun, (LookoutsPost - Stealth.ArmsReach / 2f, Rampart), width: Stealth.ArmsReach, Not(IsShown()), mark)
            .Hints("Lookout", (106f, Rampart), width: 12f,
            [
                new("Nobody minds a dog. Send Fenk past the lookout to bark.",
                    "Nadie se fija en un perro. Envía a Fenk a ladrar detrás del vigía.",
                    "Ninguém liga para um cachorro. Mande o Fenk latir atrás do vigia.", "لا أحد يأبه لكلب. أرسل فنك لينبح خلف المراقب."),
                new("While his back is turned, walk up to him and swing the mail bag.",
                    "Mientras te da la espalda, acércate y dale con la saca del correo.",
                    "Enquanto ele está de costas, chegue perto e acerte-o com a bolsa.", "حين يدير ظهره، اقترب منه واضربه بحقيبة البريد."),
            ]);
    }

    static void TeachCover(Level level) => level.Teaches(Cover, (124.5f, Field), width: 6f).Hints("Volleys", (137f, Field), width: 30f,
    [
        new("Red light means that they are about to fire. Set off as soon as they duck.",
            "La luz roja avisa de que van a disparar. Sal en cuanto se agachen.",
            "A luz vermelha avisa que vão atirar. Corra assim que se abaixarem.",
            "الضوء الأحمر ينذر بإطلاق النار. انطلق حالما يخفضون رؤوسهم."),
    ]);

    static void TeachFetching(Level level, SceneObject fenk, PickableObject shell, Interactable gun) => level
        .Teaches(Lesson.Fenk with { Name = "Fetch" }, (163f, Battery), width: 9f,
            All(new IsPickableAvailable { pickable = Shot }, Not(IsShown()), IsAtHeel()),
            [Shot.Is(shell), Subject.Is(MarkOf(shell.Object)), .. Pair(level, fenk)])
        .Hints("Gun", (164f, Battery), width: 16f,
        [
            new("The gun could clear the road. Its last shell has rolled under the planks.",
                "El cañón podría abrir el camino. Su último proyectil rodó bajo las tablas.",
                "O canhão pode abrir caminho. O último projétil rolou para baixo das tábuas.",
                "يستطيع المدفع فتح الطريق، لكن قذيفته الأخيرة تدحرجت تحت الألواح."),
            new("Only Fenk fits under there. Send him for it, then load the gun from behind.",
                "Solo Fenk cabe ahí. Envíalo a buscarlo y carga el cañón por detrás.",
                "Só o Fenk cabe ali. Mande-o buscar e carregue o canhão por trás.",
                "لا يتّسع المكان إلا لفنك. أرسله ليحضرها، ثم عبّئ المدفع من الخلف."),
        ], All(new InteractableIsAvailable { interactable = Gun }, new IsPickableAvailable { pickable = Shot }),
            Gun.Is(gun), Shot.Is(shell));

    static SceneObject MarkOf(SceneObject place) => place.GetInChildren<FenkMarker>()!.fenkMarker.Object;

    static VarValue[] Pair(Level level, SceneObject fenk) => [Master.Is(level.Hero), Dog.Is(fenk)];

    static ConditionTask IsAtHeel() => All(
        new CheckGameObjectDistanceLessThan { gameObjectA = Master, gameObjectB = Dog, sqrtDistance = 6f },
        new IsGameObjectsHeightBetween { gameObject1 = Master, gameObject2 = Dog, deltaHeight = new Vector2(0f, 0.5f) });

    static GameObjectIsActive IsShown() => new() { gameObject = Subject };
}
