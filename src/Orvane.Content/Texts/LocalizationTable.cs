/*
 * Holds the wording of the game in Hungarian and English as one constant string and hands it to
 * the asset registry under the name in LanguageSystem.fileName. Register passes a delegate instead
 * of the string, and each call of that delegate returns the same constant, so the table has no
 * state that changes at run time. Nothing here splits or checks the rows: a row with a missing
 * column or an extra ';' still compiles and goes out as it stands. Register has to run before the
 * table can be found under that name.
 */
using Orvane.Game.Core.Databases;
using Orvane.Game.Profile.Localization;

namespace Orvane.Content.Texts;

/// <summary>
/// The game's texts: one line per key, "key;Hungarian;English". A ';' cannot appear inside a text, and every
/// key needs both languages.
/// </summary>
public static class LocalizationTable
{
    /// <summary>
    /// Keys differ by case alone in places: "Insufficient Resource" speaks of stars, "Insufficient
    /// resource" of energy, so keep the exact spelling. Markers such as [0] belong in both
    /// languages but may move: "Sell [0]" is "[0] eladása". In a raw string \n stays a backslash
    /// and an n, so a row remains on one line. The spaces ending the KEY_REWARD and KEY_HERO_LEVEL
    /// texts are part of them, and an editor that trims line ends would cut "Reward: " short. The
    /// indentation of the closing quotes is stripped from each row, and a row indented less does
    /// not compile.
    /// </summary>
    public const string Text = """
        KEY_OK;Rendben;OK
        KEY_YES;Igen;Yes
        KEY_NO;Nem;No
        KEY_NOT_ENOUGH_COINS;Nincs elég érméd.;You don't have enough coins.
        KEY_RECORD_RESTORED;A mentett játékállás megsérült, ezért az utolsó ép mentést töltöttük be.;Your saved progress was damaged, so the last good save was loaded.
        KEY_RECORD_RESET;A mentett játékállás megsérült, és nem maradt ép mentés, ezért új játék kezdődik.;Your saved progress was damaged and no good save was left, so a new game begins.
        KEY_SUBTITLE;Védd meg a szigetet!;Defend the island!
        KEY_TAP_TO_START;Koppints a kezdéshez;Tap to start
        KEY_LOADING;Betöltés...;Loading...
        KEY_STORY;Történet;Story
        KEY_FREE_PLAY;Szabad játék;Free play
        KEY_MY_MAPS;Saját pályák;My maps
        KEY_MAP_EDITOR;Pályaszerkesztő;Map editor
        KEY_EDITOR_UNLOCK_TEXT;Rajzolj saját pályákat: utat, sziklákat, fákat, és játszd is végig őket!;Draw maps of your own, with roads, rocks and trees, and play them!
        KEY_NEW_MAP;Új pálya;New map
        KEY_TAB_GROUND;Talaj;Ground
        KEY_TAB_BACKGROUND;Háttér;Background
        KEY_TAB_PLANTS;Növények;Plants
        KEY_TAB_ROCKS;Sziklák;Rocks
        KEY_TAB_PROPS;Tárgyak;Props
        KEY_TAB_ROAD;Út;Road
        KEY_TAB_SAVE;Mentés;Save
        KEY_ROAD_HINT;Tedd le az út kezdetét, majd a plusz gombokkal vezesd tovább;Place the start road, then tap the plus buttons to lead the road on
        KEY_START_ROAD;Út kezdete;Start road
        KEY_FINISH_ROAD;Út kész;Finish road
        KEY_MOVE;Áthelyezés;Move
        KEY_REMOVE;Törlés;Remove
        KEY_SAVE_MAP;Mentés;Save
        KEY_MAP_NAME;A pálya neve;Map name
        KEY_SEARCH_MAPS;Keresés név szerint;Search by name
        KEY_MAP_SAVED;Elmentve;Saved
        KEY_MAP_SAVED_NO_PICTURE;Elmentve, kép nélkül;Saved, without its picture
        KEY_MAP_THUMBNAIL_FAILED;A pálya elmentve, de a képét nem sikerült elmenteni.;The map was saved, but its picture could not be saved.
        KEY_SHARED_MAPS;Közös pályák;Shared maps
        KEY_NO_MAPS;Nincs megjeleníthető pálya;No maps to show
        KEY_MAP_DAMAGED;Sérült pálya;Damaged map
        KEY_MAP_BROKEN;Ez a pálya megsérült, ezért nem játszható és nem szerkeszthető. Csak törölni lehet.;This map is damaged, so it cannot be played or edited. You can only remove it.
        KEY_MAP_NO_ROAD;Ezen a pályán még nincs bejárható út. Nyisd meg a szerkesztőben, és rajzolj rá egyet.;This map has no road to walk yet. Open it in the editor and draw one.
        KEY_LEVEL_VALUES;Pályaértékek;Level values
        KEY_VALUES_LIFE;Játékos élete;Player life
        KEY_VALUES_CASH;Kezdő pénz;Starting cash
        KEY_VALUES_WALL;Fal ára;Wall price
        KEY_VALUES_WALL_BASIC;Falból ágyútorony;Wall to cannon tower
        KEY_VALUES_WALL_ROCKET;Falból rakétatorony;Wall to rocket tower
        KEY_VALUES_BASIC;Ágyútorony ára;Cannon tower price
        KEY_VALUES_ROCKET;Rakétatorony ára;Rocket tower price
        KEY_VALUES_LOAD;Betöltés;Load
        KEY_VALUES_SAVE;Mentés;Save
        KEY_VALUES_LOADED;Betöltve a fájlból;Loaded from the file
        KEY_VALUES_NOT_LOADED;A fájl nem olvasható be teljesen, lásd a naplót;The file could not be read in full: see the log
        KEY_VALUES_SAVED;Elmentve a fájlba;Saved to the file
        KEY_VALUES_NOT_SAVED;A fájl nem írható, lásd a naplót;The file could not be written: see the log
        Are you sure you want to remove this Level ?;Biztosan törlöd ezt a pályát?;Are you sure you want to remove this Level ?
        KEY_ATTENTION_ROAD_SHORT;Az út befejezéséhez legalább 5 mező kell;A road needs at least 5 cells before it can be finished
        KEY_ATTENTION_NO_ROAD;Mentés előtt fejezz be egy legalább 8 mezős utat;Finish a road of at least 8 cells before saving
        KEY_ATTENTION_NO_NAME;Mentés előtt adj nevet a pályának;Give the map a name before saving
        KEY_ATTENTION_ROAD_LOOP;Az út nem érhet véget olyan mezőn, amelyen már átment;The road cannot end on a cell it has already passed
        KEY_GROUND_0;Fű;Grass
        KEY_GROUND_1;Homok;Sand
        KEY_GROUND_2;Dzsungel;Jungle
        KEY_BACKGROUND_0;Tenger;Sea
        KEY_BACKGROUND_1;Tengerpart;Beach
        KEY_BACKGROUND_2;Lagúna;Lagoon
        KEY_ITEM_PALM;Pálma;Palm
        KEY_ITEM_BAMBOO;Bambusz;Bamboo
        KEY_ITEM_W_FLOWER;Margaréták;Daisies
        KEY_ITEM_P_FLOWER;Rózsák;Roses
        KEY_ITEM_FOLIAGE_1;Páfrány;Fern
        KEY_ITEM_FOLIAGE_2;Sövény;Hedge
        KEY_ITEM_DRY_TREE_1;Száraz fa;Dry tree
        KEY_ITEM_MUSHROOM_1;Gombák;Mushrooms
        KEY_ITEM_ROCK_1;Kő;Stone
        KEY_ITEM_ROCK_2;Kövek;Rocks
        KEY_ITEM_ROCK_3;Szikla;Boulder
        KEY_ITEM_WOOD_TRUNK_1;Tuskó;Stump
        KEY_ITEM_WOOD_TRUNK_2;Rönk;Log
        KEY_ITEM_WOOD_TRUNK_3;Farakás;Log pile
        KEY_ITEM_WOOD_TRUNK_4;Ág;Branch
        KEY_ITEM_WASHER;Dézsa;Wash tub
        KEY_ITEM_TOBBLE_STATUE;Szobor;Statue
        KEY_ITEM_LAKE;Tavacska;Pond
        KEY_HEROES;Hősök;Heroes
        KEY_SKINS;Kinézetek;Looks
        KEY_DAILY;Napi jutalom;Daily
        KEY_DAILY_TITLE;Napi jutalom;Daily reward
        KEY_DAY;[0]. nap;Day [0]
        KEY_COLLECT;Begyűjtés;Collect
        KEY_COLLECTED;Begyűjtve;Collected
        KEY_NO_INTERNET;NINCS INTERNET;NO INTERNET
        KEY_DECK;Pakli;Deck
        KEY_MY_DECK;Kártyáim;My cards
        KEY_DRAW_CARD;Új kártya;New card
        KEY_DRAW;Húzás;Draw
        KEY_DRAW_HINT;Húzz egy kártyát, ami még nincs meg neked.;Draw a card you don't have yet.
        KEY_ACHIEVEMENTS;Eredmények;Achievements
        KEY_REWARD;Jutalom: ;Reward: 
        COMPLETE_ONE_LEVEL;Nyerj meg egy pályát szabad játékban;Win a level in free play
        COMPLETE_ONE_LEVEL_ON_HARD;Nyerj meg egy pályát nehéz fokozaton;Win a level on hard
        KEY_HAMMERS;Kalapácsok;Hammers
        KEY_HAMMER_SHOP;Kalapácsbolt;Hammer shop
        KEY_HAMMER_HINT;A kalapáccsal sziklákat és fákat törhetsz szét a csatatéren.;Hammers break rocks and trees on the battlefield.
        KEY_HAMMER_IRON_NAME;Vas;Iron
        KEY_HAMMER_GOLD_NAME;Arany;Gold
        KEY_HAMMER_DIAMOND_NAME;Gyémánt;Diamond
        KEY_HAMMER_GOLD;arany kalapács;gold hammer
        KEY_HAMMERS_GOLD;arany kalapács;gold hammers
        KEY_HAMMER_DIAMOND;gyémánt kalapács;diamond hammer
        KEY_HAMMERS_DIAMOND;gyémánt kalapács;diamond hammers
        KEY_HAMMER_GOLD_DESC;Öt ütést bír ki.;Lasts five blows.
        KEY_HAMMER_DIAMOND_DESC;Hét ütést bír ki.;Lasts seven blows.
        KEY_OWNED;Birtokodban:;Owned:
        KEY_BUY;Vásárlás;Buy
        KEY_CHOOSE;Kiválasztás;Choose
        KEY_PERKS;Fejlesztések;Perks
        KEY_PERK_SHOP;Fejlesztések;Perk shop
        KEY_PERK_HINT;Az itt vett fejlesztések minden csatában érvényesek.;Perks bought here work in every battle.
        KEY_PERK_SLOW;Tartós fagy;Lasting frost
        KEY_PERK_SLOW_1;A lassító torony tovább lassít.;The slowing tower slows for longer.
        KEY_PERK_SLOW_2;A lassító torony még tovább lassít.;The slowing tower slows for longer still.
        KEY_PERK_SLOW_3;A lassító torony a leghosszabb ideig lassít.;The slowing tower slows for longest.
        KEY_PERK_SLOW_LONG;Mély fagy;Deep frost
        KEY_PERK_SLOW2_1;Még egy lépés a lassítás idejéhez.;One more step of slowing time.
        KEY_PERK_SLOW2_2;A lassítás ideje a csúcson.;Slowing time at its peak.
        KEY_PERK_ELECTRIC;Láncvillám;Chain lightning
        KEY_PERK_ELECTRIC_1;A villám eggyel több ellenfélre ugrik át.;Lightning jumps to one more enemy.
        KEY_PERK_ELECTRIC_2;A villám kettővel több ellenfélre ugrik át.;Lightning jumps to two more enemies.
        KEY_PERK_ELECTRIC_3;A villám hárommal több ellenfélre ugrik át.;Lightning jumps to three more enemies.
        KEY_PERK_RESOURCE;Bő aratás;Rich harvest
        KEY_PERK_RESOURCE_1;A bánya körönként több pénzt hoz.;The mine earns more each cycle.
        KEY_PERK_RESOURCE_2;A bánya körönként még több pénzt hoz.;The mine earns even more each cycle.
        KEY_PERK_RESOURCE_3;A bánya körönként a legtöbb pénzt hozza.;The mine earns the most each cycle.
        KEY_ALL_BOUGHT;Mind megvéve;All bought
        KEY_UNLOCKS_AT_LEVEL;[0]. szinttől;Unlocks at level [0]
        KEY_STATISTICS;Statisztika;Statistics
        KEY_STATS_SUMMARY;Összesítés;Summary
        KEY_STATS_LEVELS;Pályák;Levels
        KEY_STATS_HEROES;Hősök;Heroes
        KEY_STATS_TOWERS;Tornyok;Towers
        KEY_STATS_KILLED;Legyőzött ellenfelek;Enemies defeated
        KEY_STATS_WON_LOST;Győzelmek / vereségek;Wins / losses
        KEY_STATS_DIFFICULTY;Könnyű / közepes / nehéz;Easy / medium / hard
        KEY_STATS_TIME;Játékidő;Time played
        [0]h:[1]m:[2]s;[0] ó [1] p [2] mp;[0]h:[1]m:[2]s
        KEY_STATS_EMPTY;Még nincs adat. Játssz egy csatát!;Nothing yet. Play a battle!
        KEY_SETTINGS;Beállítások;Settings
        KEY_MUSIC;Zene;Music
        KEY_SOUNDS;Hangok;Sounds
        KEY_AUTO_START;Hullámok automatikus indítása;Start waves by themselves
        KEY_SHOW_LIFE;Életerő mutatása;Show health bars
        KEY_LANGUAGE;Nyelv;Language
        KEY_QUALITY;Grafika;Graphics
        KEY_QUALITY_LOW;Alacsony;Low
        KEY_QUALITY_MEDIUM;Közepes;Medium
        KEY_QUALITY_HIGH;Magas;High
        KEY_FRAME_RATE;Képkockasebesség;Frame rate
        KEY_FPS_30;30 kép/mp;30 per second
        KEY_FPS_60;60 kép/mp;60 per second
        KEY_FPS_VSYNC;A kijelzőhöz igazítva;Match the display
        KEY_QUIT;Kilépés;Quit
        KEY_LEVEL_UP;Szintlépés!;Level up!
        KEY_LEVEL_MAX;csúcsszint;top level
        KEY_STORY_HINT;Nyerd meg a pályákat sorban, hogy a következő megnyíljon.;Win each level to open the next.
        KEY_FREE_HINT;Minden nehézség egy csillagot ér. A pálya a történetben való győzelem után nyílik meg.;Each difficulty won earns a star. A level opens once it is won in the story.
        KEY_DIFFICULTY;Nehézség;Difficulty
        KEY_CHOOSE_DIFFICULTY;Válassz nehézséget:;Choose a difficulty:
        KEY_EASY;Könnyű;Easy
        KEY_MEDIUM;Közepes;Medium
        KEY_HARD;Nehéz;Hard
        KEY_WORK_IN_PROGRESS;Ez még készül!;Work in Progress!
        KEY_LEVEL_LOCKED;A pálya zárva van!;Level Locked!
        KEY_LEVEL_COMPLETED;Ezt a pályát már megnyerted!\n Szabad játékban újra játszhatod!;Level Completed!\n You can replay the level in Freemode!
        KEY_FREE_WORK_IN_PROGRESS;EZ MÉG KÉSZÜL !!!;WORK IN PROGRESS !!!
        KEY_ALL_ABILITIES;MÁR MINDEN KÉPESSÉGED MEGVAN;YOU HAVE ALL THE ABILITIES
        KEY_FREE_LEVEL_LOCKED;A pálya zárva van! Előbb nyerd meg a történetben!;Level locked! Play the story first!
        KEY_HERO_INFO;A hős képességei;Hero abilities
        KEY_HERO_LEVEL;Szint ;Level 
        KEY_HERO_TOWER;Hőstorony;Hero tower
        KEY_STAT_UNKNOWN;Ismeretlen;Unknown
        LEVEL_1;Pálmaöböl;Palm Cove
        LEVEL_2;Ikerhidak;Twin Bridges
        LEVEL_3;Keresztút;Crossroads
        LEVEL_4;Sziklás part;Rocky Shore
        LEVEL_5;Három ösvény;Three Trails
        LEVEL_6;Ködös liget;Misty Grove
        LEVEL_7;Vasmenet;Iron March
        LEVEL_8;Lagúna útvesztője;Lagoon Maze
        LEVEL_9;Vulkánhágó;Volcano Pass
        LEVEL_10;Végső ütközet;The Last Stand
        NOT_A_HERO;Hős nélkül;No hero
        FIRST_HERO;Brom;Brom
        SECOND_HERO;Pip;Pip
        BASIC_TOWER;Ágyútorony;Cannon tower
        ROCKET_TOWER;Rakétatorony;Rocket tower
        SLOWING_TOWER;Lassító torony;Slowing tower
        ELECTRIC_TOWER;Villámtorony;Lightning tower
        BLOCK;Fal;Wall
        TRAP_TOWER;Csapda;Trap
        RESOURCE_TOWER;Bánya;Mine
        LONG_RANGE_PROJECTILE_TOWER;Ballisztatorony;Ballista tower
        KEY_TUTORIAL;Így védd a szigetet;How to defend the island
        KEY_TUTORIAL_1;Az ellenfelek az úton vonulnak a táborod felé. Minden átjutó ellenfél egy életedbe kerül.;Creeps march along the road to your camp. Each one that gets through costs you a life.
        KEY_TUTORIAL_2;Húzz egy tornyot a lenti sávról egy szabad mezőre az út mellett. A tornyok érmébe kerülnek.;Drag a tower from the bar below onto a free tile beside the road. Towers cost coins.
        KEY_TUTORIAL_3;Koppints egy toronyra, hogy fejleszd vagy eladd. A legyőzött ellenfelek érmét és energiát adnak a kártyáidhoz.;Tap a tower to upgrade or sell it. Defeated creeps pay coins and drop energy for your cards.
        KEY_TUTORIAL_4;Ha készen állsz, indítsd a hullámot. Éld túl az összes hullámot, és tiéd a győzelem!;Start the wave when you are ready. Survive every wave to win the level!
        KEY_NEXT;Tovább;Next
        KEY_BACK;Vissza;Back
        KEY_HERO_LEVEL_STATS;Sebzés [0], hatótáv [1], [2] mp-enként egy lövés;Damage [0], range [1], a shot every [2] s
        Brom;Brom;Brom
        A stout smith whose hammer blow stops every creep in its tracks.;Zömök kovács, akinek kalapácsütése minden ellenfelet megállít.;A stout smith whose hammer blow stops every creep in its tracks.
        Earthshaker;Földrengető;Earthshaker
        Every creep stands still for 3 seconds.;Minden ellenfél 3 másodpercre megdermed.;Every creep stands still for 3 seconds.
        Pip;Pip;Pip
        A tinkerer with a six-barrelled gun who fires salvo after salvo.;Ezermester egy hatcsövű puskával, aki sortüzet sortűz után zúdít.;A tinkerer with a six-barrelled gun who fires salvo after salvo.
        Salvo;Sortűz;Salvo
        Three rounds at half the creeps on the field.;Három sorozat a pályán lévő ellenfelek felére.;Three rounds at half the creeps on the field.
        Meteor Storm;Meteorzápor;Meteor Storm
        Rocks rain on every creep on the field.;Sziklák zúdulnak a pálya minden ellenfelére.;Rocks rain on every creep on the field.
        Gold Rush;Aranyláz;Gold Rush
        Creeps pay more while it lasts.;Amíg tart, az ellenfelek több pénzt érnek.;Creeps pay more while it lasts.
        Battle Cry;Csatakiáltás;Battle Cry
        Towers hit harder for a while.;A tornyok egy ideig nagyobbat ütnek.;Towers hit harder for a while.
        Eagle Eye;Sasszem;Eagle Eye
        Towers see further for a while.;A tornyok egy ideig messzebbre látnak.;Towers see further for a while.
        Frenzy;Őrjöngés;Frenzy
        Towers shoot faster for a while.;A tornyok egy ideig gyorsabban lőnek.;Towers shoot faster for a while.
        Giant Slayer;Óriásölő;Giant Slayer
        A mighty blow against the boss.;Hatalmas csapás a főellenfélre.;A mighty blow against the boss.
        KEY_START;Indítás;Start
        KEY_RESUME;Folytatás;Resume
        KEY_RESTART;Újrakezdés;Restart
        KEY_MENU;Menü;Menu
        KEY_PAUSED;Szünet;Paused
        KEY_AGAIN;Újra;Again
        KEY_TRY_AGAIN;Próbáld újra;Try again
        KEY_VICTORY;Győzelem!;Victory!
        KEY_DEFEAT;Vereség;Defeat
        KEY_CONTINUE;Tovább;Continue
        KEY_SELL;Eladás;Sell
        KEY_MAX;Csúcs;Max
        KEY_CAMO;Rejtett;Camo
        KEY_TANKS;Páncélos;Tanks
        KEY_CANNON;Ágyú;Cannon
        KEY_ROCKET;Rakéta;Rocket
        KEY_CANT_BUILD;Ide nem építhetsz;Can't build here
        Insufficient resources;Nincs elég pénzed;Insufficient resources
        Insufficient Resources;Nincs elég pénzed;Insufficient Resources
        Insufficient Resource;Nincs elég csillagod;Insufficient Resource
        Insufficient resource;Nincs elég energiád;Insufficient resource
        Invalid Build Point;Ide nem építhetsz;Invalid Build Point
        Ability is on cooldown;A képesség még töltődik;Ability is on cooldown
        Use limit exceeded;Ezt már nem használhatod többször;Use limit exceeded
        More tower experience needed;A toronynak több tapasztalat kell;More tower experience needed
        FINAL WAVE!!!;UTOLSÓ HULLÁM!!!;FINAL WAVE!!!
        SUDDEN DEATH;HIRTELEN HALÁL;SUDDEN DEATH
        No more mercenaries!;Nincs több zsoldos!;No more mercenaries!
        Nearest To Destination;Legközelebb a célhoz;Nearest To Destination
        Nearest To Self;Legközelebb hozzá;Nearest To Self
        Strongest;Legerősebb;Strongest
        Weakest;Leggyengébb;Weakest
        Nearest To Spawn;Legközelebb a kapuhoz;Nearest To Spawn
        Level Completed;Pálya teljesítve;Level Completed
        Game Over;Vége a játéknak;Game Over
        +[0] XP;+[0] TP;+[0] XP
        Sell [0];[0] eladása;Sell [0]
        Upgrade to [0];Fejlesztés: [0];Upgrade to [0]
        Upgrade;Fejlesztés;Upgrade
        Purchased Perk: [0];Megvett fejlesztések: [0];Purchased Perk: [0]
        require [0];Előfeltétel: [0];require [0]
        available after [0] perks has been purchased;[0] megvett fejlesztés után érhető el;available after [0] perks has been purchased
        available after wave [0];[0]. hullám után érhető el;available after wave [0]
        available in later game;Később válik elérhetővé;available in later game
        Level 1;1. szint;Level 1
        Level 2;2. szint;Level 2
        Level 3;3. szint;Level 3
        Level 4;4. szint;Level 4
        Cannon;Ágyú;Cannon
        Rockets;Rakéták;Rockets
        Frost;Fagy;Frost
        Spark;Szikra;Spark
        Wall;Fal;Wall
        Spikes;Tüskék;Spikes
        Gold Mine;Aranybánya;Gold Mine
        Ballista;Ballista;Ballista
        A sturdy cannon: steady shots at anything that walks in plain sight.;Strapabíró ágyú: egyenletes lövések mindenre, ami szem előtt jár.;A sturdy cannon: steady shots at anything that walks in plain sight.
        Slow rockets whose blast hurts every creep around the one they hit.;Lassú rakéták, amelyek robbanása a találat körül minden ellenfelet megsebez.;Slow rockets whose blast hurts every creep around the one they hit.
        A frost pulse that chills and slows every creep in reach, even hidden ones.;Fagyhullám, amely minden közeli ellenfelet lehűt és lelassít, a rejtetteket is.;A frost pulse that chills and slows every creep in reach, even hidden ones.
        Lightning that leaps from creep to creep and shows up the hidden ones.;Ellenfélről ellenfélre ugró villám, amely a rejtetteket is felfedi.;Lightning that leaps from creep to creep and shows up the hidden ones.
        A cheap stone block; it can be turned into a cannon or a rocket tower.;Olcsó kőtömb; ágyú- vagy rakétatoronnyá alakítható.;A cheap stone block; it can be turned into a cannon or a rocket tower.
        Drops spike traps onto the road beside it; the first creep to step on one pays.;Tüskés csapdákat szór a mellette futó útra; az első rálépő ellenfél megfizet.;Drops spike traps onto the road beside it; the first creep to step on one pays.
        Digs up coins while a wave is on.;Érméket bányász, amíg tart a hullám.;Digs up coins while a wave is on.
        A far-reaching bolt that pierces every creep in a line.;Messzire hordó nyílvessző, amely egy sorban minden ellenfelet átüt.;A far-reaching bolt that pierces every creep in a line.
        Sun-glass;Napüveg;Sun-glass
        Focuses the sun into a burning beam on one creep.;Égető sugárrá gyűjti a napfényt egyetlen ellenfélen.;Focuses the sun into a burning beam on one creep.
        Storm Pole;Viharoszlop;Storm Pole
        Its rain cloud throws a jagged bolt at the nearest creep.;Esőfelhője cikázó villámot szór a legközelebbi ellenfélre.;Its rain cloud throws a jagged bolt at the nearest creep.
        Mortar;Mozsárágyú;Mortar
        Lobs a shell that bursts on the spot, hurting everything round it.;Ívben lő ki egy gránátot, amely becsapódáskor mindent megsebez maga körül.;Lobs a shell that bursts on the spot, hurting everything round it.
        Drum Totem;Dobtotem;Drum Totem
        Its beat makes every tower around it shoot harder and faster.;Ritmusára a körülötte álló tornyok erősebben és gyorsabban lőnek.;Its beat makes every tower around it shoot harder and faster.
        Coconut Mine;Kókuszakna;Coconut Mine
        Laid even where a tower may not stand; bursts under the first creep.;Oda is letehető, ahol torony nem állhat; az első ellenfél alatt robban.;Laid even where a tower may not stand; bursts under the first creep.
        Plain;Közlegény;Plain
        Fast;Fürge;Fast
        Tank;Páncélos;Tank
        Camouflaged;Rejtőzködő;Camouflaged
        Splitter;Osztódó;Splitter
        SplitterSmall;Kis osztódó;Small splitter
        Boss;Főellenfél;Boss
        Flying;Repülő;Flying
        Raider;Portyázó;Raider
        Mercenary;Zsoldos;Mercenary
        Pebble;Kavics;Pebble
        Drum Beat;Dobszó;Drum Beat
        Shoots harder and faster to the drum.;A dob ütemére erősebben és gyorsabban lő.;Shoots harder and faster to the drum.
        Sun Stone;Napkő;Sun Stone
        Stands on a sun stone: hits harder and reaches further.;Napkövön áll: nagyobbat üt és messzebbre ér.;Stands on a sun stone: hits harder and reaches further.
        Chill;Dermedés;Chill
        Slowed by frost.;A fagy lelassította.;Slowed by frost.
        Rocket Works;Rakétaműhely;Rocket Works
        Adds the rocket tower to the build bar.;A rakétatorony felkerül az építősávra.;Adds the rocket tower to the build bar.
        Thunder Call;Mennydörgés hívása;Thunder Call
        Adds the lightning strike to your powers.;A villámcsapás bekerül a képességeid közé.;Adds the lightning strike to your powers.
        Sharp Arrows;Éles nyilak;Sharp Arrows
        Arrow towers hit 20% harder.;A nyílvető tornyok 20%-kal nagyobbat ütnek.;Arrow towers hit 20% harder.
        Long Sight;Messzelátás;Long Sight
        Arrow towers reach one cell further.;A nyílvető tornyok egy mezővel messzebbre érnek.;Arrow towers reach one cell further.
        Quick Fuse;Gyors gyújtó;Quick Fuse
        Rocket towers reload 15% faster.;A rakétatornyok 15%-kal gyorsabban töltenek.;Rocket towers reload 15% faster.
        Wide Blast;Széles robbanás;Wide Blast
        Every power covers half a cell more.;Minden képesség fél mezővel nagyobb területre hat.;Every power covers half a cell more.
        Deep Frost;Mély fagy;Deep Frost
        Frost lasts half as long again.;A fagy másfélszer tovább tart.;Frost lasts half as long again.
        Bargain;Alku;Bargain
        Keeps perk prices in check.;Kordában tartja a fejlesztések árát.;Keeps perk prices in check.
        First Aid;Elsősegély;First Aid
        Gain 3 lives at once.;Azonnal 3 életet kapsz.;Gain 3 lives at once.
        Stone Walls;Kőfalak;Stone Walls
        Raise the life cap by 5.;Az életek felső határa 5-tel nő.;Raise the life cap by 5.
        Herb Garden;Gyógyfűkert;Herb Garden
        Regain a life every 20 seconds.;20 másodpercenként visszakapsz egy életet.;Regain a life every 20 seconds.
        Victory Bells;Győzelmi harangok;Victory Bells
        Every cleared wave gives a life.;Minden legyőzött hullám egy életet ad.;Every cleared wave gives a life.
        Treasure;Kincs;Treasure
        Gain 60 coins at once.;Azonnal 60 érmét kapsz.;Gain 60 coins at once.
        Coin Rain;Érmeeső;Coin Rain
        Earn a coin every 2 seconds.;2 másodpercenként kapsz egy érmét.;Earn a coin every 2 seconds.
        Lucky Purse;Szerencseerszény;Lucky Purse
        All coin gains up by 10%.;Minden érmebevétel 10%-kal nő.;All coin gains up by 10%.
        Bounty;Vérdíj;Bounty
        Each creep pays one coin more.;Minden ellenfél eggyel több érmét ér.;Each creep pays one coin more.
        War Chest;Hadikassza;War Chest
        Wave rewards up by 25%.;A hullámok jutalma 25%-kal nő.;Wave rewards up by 25%.
        Rich Veins;Gazdag erek;Rich Veins
        Mines yield 20% more.;A bányák 20%-kal többet hoznak.;Mines yield 20% more.
        Deep Well;Mély kút;Deep Well
        The power meter holds 20 more.;Az energiamérő 20-szal többet tárol.;The power meter holds 20 more.
        Quick Spirit;Fürge szellem;Quick Spirit
        The power meter fills a half faster.;Az energiamérő másfélszer gyorsabban telik.;The power meter fills a half faster.
        Wave Spirit;Hullámszellem;Wave Spirit
        Every cleared wave fills the meter by 10.;Minden legyőzött hullám 10-zel tölti az energiamérőt.;Every cleared wave fills the meter by 10.
        Master Builder;Építőmester;Master Builder
        Unlocks every upgrade of the arrow towers.;A nyílvető tornyok minden fejlesztését megnyitja.;Unlocks every upgrade of the arrow towers.
        Welcome Gift;Üdvözlő ajándék;Welcome Gift
        Granted at the first wave.;Az első hullámnál jár.;Granted at the first wave.
        Meteor;Meteor;Meteor
        A burning rock crashes down where you point.;Izzó szikla zuhan le oda, ahová mutatsz.;A burning rock crashes down where you point.
        Frost Nova;Fagyrobbanás;Frost Nova
        Chills every creep around the point.;Lehűt minden ellenfelet a pont körül.;Chills every creep around the point.
        Thunder;Mennydörgés;Thunder
        Strikes every creep on the field.;Lesújt a pálya minden ellenfelére.;Strikes every creep on the field.
        Mend;Javítás;Mend
        Heals the towers around the point.;Megjavítja a pont körüli tornyokat.;Heals the towers around the point.
        KEY_CHOOSE_CARD;Válassz egy kártyát;Choose a card
        KEY_KEEP;Megtartom;Keep
        KEY_CHANGE;Csere;Change
        KEY_YOUR_CARD;A kártyád;Your card
        KEY_NEW_CARD;Új kártya;New card
        KEY_CHANGE_CARD;Lecseréled a kártyádat?;Change your card?
        KEY_PICK_BOOST;Válassz erősítést;Pick a boost
        KEY_BOOST;Erősítés;Boost
        KEY_MERCENARIES;Zsoldosok;Mercenaries
        KEY_WAITING_OPPONENT;Várakozás az ellenfélre...;Waiting for opponent...
        KEY_YOU_WIN;Nyertél!;You win!
        KEY_YOU_WIN_TEXT;A te útvesztőd tovább kitartott.;Your maze held longer than theirs.
        KEY_YOU_LOSE;Vesztettél;You lose
        KEY_YOU_LOSE_TEXT;Az ellenfél útvesztője tovább kitartott.;The opponent's maze held longer.
        KEY_LEAVE;Kilépés;Leave
        Double count;Dupla létszám;Double count
        Half count;Fél létszám;Half count
        Double health;Dupla életerő;Double health
        Half health;Fél életerő;Half health
        Double speed;Dupla sebesség;Double speed
        Half speed;Fél sebesség;Half speed
        Im Server;Házigazda vagy;Im Server
        Im Client;Vendég vagy;Im Client
        KEY_HOST_MATCH;Meccs indítása;Host a match
        KEY_YOUR_ADDRESS;A te címed;Your address
        KEY_WAITING_PLAYER;Várakozás a másik játékosra...;Waiting for the other player...
        KEY_JOIN_MATCH;Csatlakozás meccshez;Join a match
        KEY_HOST_ADDRESS;A házigazda címe;The host's address
        KEY_TYPE_ADDRESS;Írd be, pl. 192.168.1.20;Type it, e.g. 192.168.1.20
        KEY_CONNECT;Csatlakozás;Connect
        KEY_VERSUS;Párbaj;Versus
        KEY_VERSUS_HINT;Játssz egy barátod ellen egy másik eszközön.;Play against a friend on another device.
        KEY_HOST;Házigazda;Host
        KEY_JOIN;Csatlakozás;Join
        KEY_CONNECTING;Kapcsolódás...;Connecting...
        Disconnected!;Megszakadt a kapcsolat!;Disconnected!
        Wrong IP Format!;Hibás IP-cím!;Wrong IP Format!
        No network adapters with an IPv4 address in the system!;A gépen nincs IPv4-címmel rendelkező hálózati csatoló!;No network adapters with an IPv4 address in the system!
        KEY_DEMO_BATTLES;Bemutató csaták;Demo Battles
        KEY_DEMO_HINT;Vidd a mutatót egy csatára, hogy lásd a térképét;Rest the pointer on a battle to see its map
        Linear;Egyenes utak;Linear
        Linear Loop;Kanyargós út;Linear Loop
        Branching Path;Elágazó ösvény;Branching Path
        Platform;Emelvény;Platform
        A simple level with 3 linear paths;Egyszerű pálya három egyenes úttal;A simple level with 3 linear paths
        A level with single path traverse through a buildable grid, allow player to alter the creep route on the run;Egyetlen út halad át egy beépíthető rácson; a játékos menet közben is megváltoztathatja az ellenfelek útvonalát;A level with single path traverse through a buildable grid, allow player to alter the creep route on the run
        A level with branching path, each travel through island(s) of buildable grid.\nThe creep will choose the shortest route to their destination\nThis level uses procedural generation for the incoming creep;Elágazó utak, mindegyik beépíthető rácsszigeteken át vezet.\nAz ellenfelek a legrövidebb úton indulnak a céljuk felé.\nA támadó hullámokat a pálya maga állítja össze.;A level with branching path, each travel through island(s) of buildable grid.\nThe creep will choose the shortest route to their destination\nThis level uses procedural generation for the incoming creep
        A path on top of a single buildable grid of unconventional layout\nThis level is set to endless mode and uses procedural generation for the incoming creep;Út egyetlen, szokatlan alakú beépíthető rács tetején.\nA pálya végtelen módban fut, a támadó hullámokat maga állítja össze.;A path on top of a single buildable grid of unconventional layout\nThis level is set to endless mode and uses procedural generation for the incoming creep
        KEY_SAVE_FAILED;Nem sikerült elmenteni a játékállást. Nézd meg, van-e szabad hely a lemezen.;Your progress could not be saved. Check that the disk has free space.
        """;

    /// <summary>Makes the table the text asset the language system reads.</summary>
    public static void Register() => DataAssets.Register(LanguageSystem.fileName, () => Text);
}
