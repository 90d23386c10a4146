/*
 * Holds the two tables behind the album's letters: who writes them and what they say. Stock picks
 * the letters whose level name equals that of the package, and Enter turns each into a diary
 * entry, with texts keyed by its id, and lists that id in the level. Enter takes the writer's
 * outfit name from Writers for the id, and Portrait takes the outfit and ground from there for the
 * picture. A letter whose writer has no row in Writers would therefore throw as its level is
 * stocked.
 */
using static Quintar.UI.CharacterEnum.Characters;
using Writer = Quintar.UI.CharacterEnum.Characters;

namespace Quintar.Content;

// The undelivered mail in Korve's satchel.
sealed partial class Album
{
    /// <summary>Each with the colour that their stamp is printed on.</summary>
    public static readonly OrderedDictionary<Writer, (Outfit Outfit, Color Ground, string Arabic)> Writers = new()
    {
        [KORVE] = (Cast.Korve, Color.Hex("#f2c79c"), "كورفي"),
        [TAMBER] = (Cast.Tamber, Color.Hex("#8cc4dc"), "تامبر"),
        [ZELA] = (Cast.Zela, Color.Hex("#e3b9b0"), "زيلا"),
        [PELLINE] = (Cast.Pelline, Color.Hex("#b8ccc3"), "بيلين"),
        [ORVIL] = (Cast.Orvil, Color.Hex("#b9a3c4"), "أورفيل"),
    };

    /// <summary>
    /// The id is built from the writer's outfit name and the number, not from the level, so a
    /// number must not recur for one writer: Korve counts 1, 2, 3 across three levels, while Zela
    /// and Pelline can both have a 1 in the same level. Renumbering a letter changes the id that
    /// saved games hold, and its text keys with it. The level must match the package's name
    /// exactly, or the letter is passed over without an error. Within a level the order here is the
    /// order in the diary, so Zela comes before Pelline. Each phrase gives English, Spanish,
    /// Portuguese and Arabic, in that order.
    /// </summary>
    static readonly Letter[] AllLetters =
    [
        new(PostRoad, KORVE, 1,
            new("The post office, first spring", "Correos, primera primavera", "Correio, primeira primavera", "مكتب البريد، الربيع الأول"),
            new("Dear Issa,\nThey have closed the bridge, so I am told this cannot be delivered. I have stamped it all the same. It will stay in my satchel, where I can keep an eye on it, and I shall bring it round myself. It cannot be more than a week or two.\nYour brother, Korve",
                "Querida Issa:\nHan cerrado el puente y me dicen que esta carta no se puede entregar. Le he puesto sello de todos modos. Se queda en mi cartera, donde puedo vigilarla, y te la llevaré yo mismo. No pueden ser más de un par de semanas.\nTu hermano, Korve",
                "Querida Issa,\nFecharam a ponte, e me dizem que esta carta não pode ser entregue. Selei-a mesmo assim. Vai ficar na minha sacola, onde posso vigiá-la, e eu mesmo a levarei. Não há de ser mais que uma ou duas semanas.\nSeu irmão, Korve",
                "عزيزتي إيسا،\nأغلقوا الجسر، وقيل لي إن هذه الرسالة لا يمكن تسليمها. ألصقت عليها الطابع مع ذلك. ستبقى في حقيبتي تحت ناظري، وسأحملها إليك بنفسي. لن يطول الأمر أكثر من أسبوع أو اثنين.\nأخوك كورفي")),
        new(Depot, TAMBER, 1,
            new("The depot, first autumn", "El depósito, primer otoño", "O depósito, primeiro outono", "المستودع، الخريف الأول"),
            new("Dear Mother,\nFrom the top of the crane I can see your roof. You have a tile loose, left of the chimney. Do not go up yourself. Every day at noon I swing the jib twice; the foreman thinks it is good for the bearings. That is me, waving.\nTamber",
                "Querida madre:\nDesde lo alto de la grúa veo tu tejado. Tienes una teja suelta, a la izquierda de la chimenea. No subas tú. Cada mediodía giro el brazo dos veces; el capataz cree que es bueno para los cojinetes. Soy yo, saludándote.\nTamber",
                "Querida mãe,\nDo alto do guindaste vejo o seu telhado. Há uma telha solta, à esquerda da chaminé. Não suba a senhora. A cada meio-dia balanço a lança duas vezes; o capataz acha que faz bem aos rolamentos. Sou eu, acenando.\nTamber",
                "أمي العزيزة،\nأرى سطح بيتك من أعلى الرافعة. عندك قرميدة متخلخلة يسار المدخنة، فلا تصعدي بنفسك. كل يوم عند الظهر أؤرجح الذراع مرتين، ويظن رئيس العمال أن ذلك ينفع المحاور. هذا أنا ألوّح لك.\nتامبر")),
        new(Lines, KORVE, 2,
            new("The post office, second winter", "Correos, segundo invierno", "Correio, segundo inverno", "مكتب البريد، الشتاء الثاني"),
            new("Dear Issa,\nI was wrong about the week or two. There are ninety letters in the satchel now, and I walk with a lean. A stray has taken to following my round. I have told him that the post does not keep dogs. His name is Fenk.\nKorve",
                "Querida Issa:\nMe equivoqué con lo del par de semanas. Ya hay noventa cartas en la cartera y camino torcido. Un perro callejero se ha puesto a seguirme en el reparto. Le he explicado que Correos no admite perros. Se llama Fenk.\nKorve",
                "Querida Issa,\nErrei quanto às duas semanas. Já são noventa cartas na sacola, e ando torto. Um vira-lata deu de me seguir na entrega. Expliquei a ele que o correio não aceita cães. O nome dele é Fenk.\nKorve",
                "عزيزتي إيسا،\nأخطأت في أمر الأسبوعين. في الحقيبة الآن تسعون رسالة، وصرت أمشي مائلًا. اعتاد كلب شارد أن يتبعني في جولتي، وقد أفهمته أن البريد لا يقتني الكلاب. اسمه فنك.\nكورفي")),
        new(Ferry, ZELA, 1,
            new("The aid post, second summer", "El puesto de socorro, segundo verano", "Posto de socorro, segundo verão",
                "مركز الإسعاف، الصيف الثاني"),
            new("Dear Doctor,\nThe river brought me one of yours on Tuesday. He is mending, and complains about the soup. I knew your stitches at once: you taught me them. If any of mine wash up on your side, the tall one is afraid of needles.\nYour pupil, Zela",
                "Querida doctora:\nEl martes el río me trajo a uno de los suyos. Va sanando y se queja de la sopa. Reconocí sus puntos enseguida: usted me los enseñó. Si le llega alguno de los míos, al alto le dan miedo las agujas.\nSu alumna, Zela",
                "Cara doutora,\nNa terça o rio me trouxe um dos seus. Está sarando e reclama da sopa. Reconheci seus pontos na hora: foi a senhora que me ensinou. Se algum dos meus for parar aí, o alto tem medo de agulha.\nSua aluna, Zela",
                "دكتورتي العزيزة،\nحمل إليّ النهر يوم الثلاثاء واحدًا من عندكم. إنه يتعافى ويشكو من الحساء. عرفت غُرزك من فوري، فأنتِ من علّمني إياها. إن وصلك أحد من عندنا فاعلمي أن الطويل يخاف الإبر.\nتلميذتك زيلا")),
        new(Ferry, PELLINE, 1,
            new("The landing, third winter", "El embarcadero, tercer invierno", "O cais, terceiro inverno", "المرسى، الشتاء الثالث"),
            new("To the keeper of the far landing,\nYou old fool, your mooring post is rotting; I can see it from here. I tar the boat each spring and I expect you to be ready. Forty years you caught my rope, and I never once said thank you. Well. Mend the post.\nPelline",
                "Al guarda del otro embarcadero:\nViejo tonto, se te pudre el poste de amarre; lo veo desde aquí. Yo embreo la barca cada primavera y espero que estés listo. Cuarenta años recogiendo mi cabo y ni una vez te di las gracias. En fin. Arregla el poste.\nPelline",
                "Ao guarda do outro cais,\nSeu velho tolo, sua estaca está apodrecendo; dá para ver daqui. Passo piche no barco toda primavera e espero que você esteja pronto. Quarenta anos pegando minha corda, e nunca agradeci. Pois é. Conserte a estaca.\nPelline",
                "إلى حارس المرسى الآخر،\nأيها العجوز الأحمق، وتد مرساك يتعفّن وأنا أراه من هنا. أطلي القارب بالقار كل ربيع وأنتظر أن تكون جاهزًا. أربعين سنة تلتقط حبلي ولم أشكرك مرة. حسنًا. أصلح الوتد.\nبيلين")),
        new(Storm, ORVIL, 1,
            new("The airfield, third spring", "El aeródromo, tercera primavera", "Campo de pouso, terceira primavera",
                "المطار، الربيع الثالث"),
            new("Dearest Lune,\nThey sent me up to draw the border, and I had to report that I could not find it. There are only fields, and a river that goes very nicely between them. I did find your washing line. You still have my blue shirt. Keep it until I land.\nOrvil",
                "Mi querida Lune:\nMe mandaron subir a dibujar la frontera y tuve que informar de que no la encontraba. Solo hay campos, y un río que pasa muy bien entre ellos. Sí encontré tu tendedero. Aún tienes mi camisa azul. Guárdala hasta que aterrice.\nOrvil",
                "Minha querida Lune,\nMandaram-me subir para desenhar a fronteira, e tive de relatar que não a encontrei. Só há campos, e um rio que passa muito bem entre eles. Encontrei foi o seu varal. Você ainda tem minha camisa azul. Guarde-a até eu pousar.\nOrvil",
                "حبيبتي لون،\nأرسلوني إلى السماء لأرسم الحدود، فاضطررت أن أبلغهم أني لم أجدها. ليس هناك إلا حقول ونهر يجري بينها في لطف. لكني وجدت حبل غسيلك. ما زال قميصي الأزرق عندك، فاحتفظي به حتى أهبط.\nأورفيل")),
        new(Bells, KORVE, 3,
            new("The far bank, tonight", "La otra orilla, esta noche", "A outra margem, esta noite", "الضفة الأخرى، الليلة"),
            new("Dear Issa,\nThis one needs no stamp, as I am writing it on your doorstep. I have two hundred and six letters to deliver in the morning, and three of them are yours. The post regrets the delay. Put the kettle on. I have brought a dog.\nKorve",
                "Querida Issa:\nEsta no necesita sello, porque la escribo en tu umbral. Mañana tengo doscientas seis cartas que repartir, y tres son tuyas. Correos lamenta el retraso. Pon agua a calentar. He traído un perro.\nKorve",
                "Querida Issa,\nEsta não precisa de selo, pois escrevo na soleira da sua porta. Amanhã tenho duzentas e seis cartas para entregar, e três são suas. O correio lamenta o atraso. Ponha a água no fogo. Eu trouxe um cachorro.\nKorve",
                "عزيزتي إيسا،\nهذه لا تحتاج إلى طابع، فأنا أكتبها على عتبة بابك. عليّ أن أسلّم في الصباح مئتين وست رسائل، ثلاث منها لك. يأسف البريد على التأخير. ضعي الإبريق على النار. لقد أحضرت كلبًا.\nكورفي")),
    ];
}
