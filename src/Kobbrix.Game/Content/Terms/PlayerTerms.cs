/*
 * Supplies the translated names of the tanks and their charge shots as one pipe-separated table,
 * where the first column is the term looked up and each later column belongs to the language code
 * in the header. Register hands the table to the given Localization, then goes through the
 * languages to add a second entry for the one tank whose name constant ends in a blank. The class
 * itself holds only constants, so the result lives in the Localization passed in. Tank02Name
 * without its blank must match a first-column cell, so that row and the constant have to change
 * together.
 */
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The tanks' names and the names of their charge shots, in every language of the game.</summary>
public static class PlayerTerms
{
    /// <summary>One term per row, one column per language.</summary>
    public const string Table = """
        term | en | fr | de | es | it | pt | id | ms | ja | ko | zh-TW | zh-CN
        Rookie | Rookie | Recrue | Rekrut | Novato | Recluta | Recruta | Rekrut | Rekrut | ルーキー | 루키 | 新兵 | 新兵
        泡泡 | Bubbles | Bulles | Blubber | Burbujas | Bolle | Bolhas | Gelembung | Buih | バブル | 버블 | 泡泡 | 泡泡
        Hornet | Hornet | Frelon | Hornisse | Avispón | Calabrone | Vespão | Tawon | Tebuan | ホーネット | 호넷 | 黃蜂 | 黄蜂
        Frostbite | Frostbite | Engelure | Frostbiss | Escarcha | Gelo | Geada | Beku | Fros | フロスト | 프로스트 | 寒霜 | 寒霜
        Ember | Ember | Braise | Glut | Brasa | Brace | Brasa | Bara | Bara | エンバー | 엠버 | 餘燼 | 余烬
        Viper | Viper | Vipère | Viper | Víbora | Vipera | Víbora | Ular Beludak | Ular Kapak | ヴァイパー | 바이퍼 | 毒蛇 | 毒蛇
        Titan | Titan | Titan | Titan | Titán | Titano | Titã | Titan | Titan | タイタン | 타이탄 | 泰坦 | 泰坦
        Phantom | Phantom | Fantôme | Phantom | Fantasma | Fantasma | Fantasma | Hantu | Hantu | ファントム | 팬텀 | 幻影 | 幻影
        Goliath | Goliath | Goliath | Goliath | Goliat | Golia | Golias | Goliat | Goliath | ゴライアス | 골리앗 | 巨人 | 巨人
        Nova | Nova | Nova | Nova | Nova | Nova | Nova | Nova | Nova | ノヴァ | 노바 | 新星 | 新星
        Bullet Storm | Bullet Storm | Tempête de balles | Kugelhagel | Tormenta de balas | Tempesta di proiettili | Tempestade de balas | Badai Peluru | Ribut Peluru | 弾丸の嵐 | 총알 폭풍 | 彈雨 | 弹雨
        Carpet Bomb | Carpet Bomb | Tapis de bombes | Bombenteppich | Bombardeo | Bombardamento | Bombardeio | Bom Karpet | Bom Permaidani | じゅうたん爆撃 | 융단 폭격 | 地毯轟炸 | 地毯轰炸
        Fire Wave | Fire Wave | Vague de feu | Feuerwelle | Ola de fuego | Ondata di fuoco | Onda de fogo | Gelombang Api | Gelombang Api | ファイアウェーブ | 화염 파도 | 火焰浪潮 | 火焰浪潮
        Mega Beam | Mega Beam | Méga rayon | Megastrahl | Megarrayo | Mega raggio | Mega raio | Sinar Raksasa | Sinar Mega | メガビーム | 메가 빔 | 巨型光束 | 巨型光束
        Seeker Swarm | Seeker Swarm | Essaim chercheur | Suchschwarm | Enjambre buscador | Sciame cercatore | Enxame caçador | Kawanan Pemburu | Kawanan Pemburu | シーカースウォーム | 추적 군단 | 追蹤蜂群 | 追踪蜂群
        Spread Shot | Spread Shot | Tir dispersé | Streuschuss | Disparo abierto | Colpo a ventaglio | Tiro espalhado | Tembakan Sebar | Tembakan Serak | スプレッドショット | 확산탄 | 散射 | 散射
        Missile Pop | Missile Pop | Missiles pétillants | Raketenknall | Misiles burbuja | Missili scoppiettanti | Mísseis estourados | Misil Letup | Misil Letup | ミサイルポップ | 미사일 팝 | 泡泡飛彈 | 泡泡导弹
        Phantom Orb | Phantom Orb | Orbe fantôme | Phantomkugel | Orbe fantasma | Sfera fantasma | Orbe fantasma | Bola Hantu | Bola Hantu | ファントムオーブ | 팬텀 오브 | 幻影球 | 幻影球
        Giant Orb | Giant Orb | Orbe géant | Riesenkugel | Orbe gigante | Sfera gigante | Orbe gigante | Bola Raksasa | Bola Gergasi | ジャイアントオーブ | 거대 오브 | 巨型光球 | 巨型光球
        Nova Blaze | Nova Blaze | Brasier nova | Novaglut | Llamarada nova | Vampata nova | Chama nova | Kobaran Nova | Marak Nova | ノヴァブレイズ | 노바 블레이즈 | 新星烈焰 | 新星烈焰
        """;

    /// <summary>The second tank's name, which the sign-in reward looks for; its trailing blank is part of it.</summary>
    public const string Tank02Name = "泡泡 ";

    /// <summary>Adds these terms to the world's localization tables.</summary>
    public static void Register(Localization localization)
    {
        // This must run before the loop, because the loop reads its translations back out of the
        // rows added here.
        localization.AddTable(Table);
        // Table cells lose surrounding blanks, so the name with its blank is copied from the plain row.
        foreach (var language in Localization.Languages)
        {
            // Trim turns the constant into 泡泡, the term of the second row, so the en column yields
            // "Bubbles" and the de column "Blubber". This row's term is the Chinese name, not the
            // English one, so looking up "Bubbles" would not match it.
            var text = localization.TranslateIn(language.Code, Tank02Name.Trim());
            // The key keeps the trailing blank while the text comes from the plain row, so both
            // spellings of the name lead to the same translation. Each pass adds a single entry
            // for one language.
            localization.AddTerms(language.Code, new Dictionary<string, string> { [Tank02Name] = text });
        }
    }
}
